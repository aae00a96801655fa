#!/bin/sh
# Installs Quillmere for the user who runs it, without the .NET SDK and without root:
#   the program in ~/.local/opt/quillmere, a start command ~/.local/bin/quillmere,
#   the menu entry in ~/.local/share/applications and the icon in the icon theme.
# ./install.sh --uninstall takes it all away again; the child's progress (~/.config/quillmere) and the
# game's downloads (~/.local/share/quillmere) stay.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
program="$HOME/.local/opt/quillmere"
command="$HOME/.local/bin/quillmere"
entry="$data/applications/quillmere.desktop"
icon="$data/icons/hicolor/256x256/apps/quillmere.png"

refresh_menus() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

if [ "${1:-}" = "--uninstall" ]; then
    rm -rf "$program"
    rm -f "$command" "$entry" "$icon"
    refresh_menus
    echo "Quillmere is uninstalled. Progress is kept in ${XDG_CONFIG_HOME:-$HOME/.config}/quillmere."
    exit 0
fi

if [ "$here" != "$program" ]; then
    rm -rf "$program"
    mkdir -p "$(dirname "$program")"
    cp -R "$here" "$program"
fi
mkdir -p "$(dirname "$command")" "$(dirname "$entry")" "$(dirname "$icon")"
ln -sf "$program/quillmere" "$command"
cp "$program/quillmere.png" "$icon"
# The menu entry names the program by its full path: a desktop session may not search ~/.local/bin.
sed "s|^Exec=.*|Exec=\"$program/quillmere\"|" "$program/quillmere.desktop" > "$entry"
chmod +x "$entry"
refresh_menus
echo "Quillmere is installed: start it from the Games menu, or with $command"
