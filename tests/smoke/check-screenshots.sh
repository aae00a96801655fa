#!/usr/bin/env bash
# Runs the window smoke script and the drawing showcase in a real window (under Xvfb when there is no
# display) and fails when any screenshot is missing, empty or a single colour, or when the picture the window
# keeps (drawn again only where things moved) is not the frame drawn whole; then clicks in the player's window
# with xdotool (quick clicks, a press shorter than a frame, two quick taps) must all be taken, and the window
# at rest must draw next to no frames.
# Usage: tests/smoke/check-screenshots.sh [OUTPUT_DIR]
set -euo pipefail

repo=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
out=${1:-$(mktemp -d)}
mkdir -p "$out"
out=$(cd "$out" && pwd)

if { [[ -z "${DISPLAY:-}" ]] && ! command -v xvfb-run >/dev/null; } || ! command -v xdotool >/dev/null; then
    if [[ $(id -u) -eq 0 ]]; then
        apt-get update -qq && apt-get install -y -qq xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri >/dev/null
    else
        echo "xvfb-run or xdotool is missing: apt-get install xvfb xdotool" >&2
        exit 1
    fi
fi

run_window() {
    if [[ -n "${DISPLAY:-}" ]]; then "$@"; else xvfb-run -a -s "-screen 0 1280x960x24" "$@"; fi
}

dotnet build "$repo/src/Quillmere/Quillmere.csproj" -v quiet -nologo
dotnet build "$repo/tests/smoke/WindowCheck/WindowCheck.csproj" -v quiet -nologo

# The script names its screenshots relative to the working folder.
(cd "$out" && run_window dotnet run --no-build --project "$repo/src/Quillmere" -- \
    --script "$repo/tests/smoke/window-smoke.txt" --data-dir "$out/data")
run_window dotnet run --no-build --project "$repo/tests/smoke/WindowCheck" -- \
    showcase "$out/Showcase.png" "$repo/src/Quillmere/assets"
run_window dotnet run --no-build --project "$repo/tests/smoke/WindowCheck" -- \
    pieces "$out/pieces" "$repo/src/Quillmere/assets"
run_window dotnet run --no-build --project "$repo/tests/smoke/WindowCheck" -- taps "$repo/src/Quillmere/assets"

mapfile -t shots < <(sed -n 's/^[[:space:]]*screenshot[[:space:]]\+//p' "$repo/tests/smoke/window-smoke.txt" | sed "s|^|$out/|")
dotnet run --no-build --project "$repo/tests/smoke/WindowCheck" -- check "${shots[@]}" "$out/Showcase.png"
echo "screenshots in $out"
