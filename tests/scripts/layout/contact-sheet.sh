#!/usr/bin/env bash
# Takes a screenshot of every state a child or a parent meets (the menu and its modals, the grown-ups' side, each
# game's intro, play, feedback and game over) in a real window at 1024 x 768 and at 1920 x 1080, and puts them
# together into docs/screenshots/contact-sheet.png. Needs Xvfb and ImageMagick (apt-get install xvfb imagemagick);
# starts the content server on a loopback port for the invitation. From the repository root:
#   bash tests/scripts/layout/contact-sheet.sh [OUT_DIR]
# With ONLY=games set, the menu's and the grown-ups' shots already in OUT_DIR are kept and only the games are played.
set -euo pipefail
root=$(cd "$(dirname "$0")/../../.." && pwd)
here="$root/tests/scripts/layout"
out=${1:-$(mktemp -d)}
mkdir -p "$out"
port=5397
command -v montage >/dev/null || { echo "contact-sheet: ImageMagick's montage is missing (apt-get install imagemagick)" >&2; exit 1; }
command -v xvfb-run >/dev/null || { echo "contact-sheet: xvfb-run is missing (apt-get install xvfb)" >&2; exit 1; }

dotnet build "$root/src/Quillmere" -v q >/dev/null
dotnet build "$root/src/Quillmere.ContentServer" -v q >/dev/null
server_data=$(mktemp -d)
dotnet run --project "$root/src/Quillmere.ContentServer" --no-build -- --urls "http://127.0.0.1:$port" \
  --ContentServer:DataFolder="$server_data" >"$out/server.log" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true' EXIT
for _ in $(seq 1 60); do curl -fs "http://127.0.0.1:$port/" >/dev/null 2>&1 && break; sleep 0.5; done

# One play script in a fresh data folder: at 1024 x 768, the default window; at 1920 x 1080, the window made
# fullscreen (F11) on a display of that size.
play() {
  local size=$1 script=$2 base=$3 seed=$4
  local data run
  data=$(mktemp -d)
  run="$data/$script"
  mkdir -p "$out/$size"
  if [ "$size" = 1920x1080 ]; then printf 'key F11\nwait 0.5\n' >"$run"; fi
  cat "$here/$script" >>"$run"
  local screen=1280x960
  if [ "$size" = 1920x1080 ]; then screen=1920x1080; fi
  (cd "$out/$size" && xvfb-run -a -s "-screen 0 ${screen}x24" dotnet run --project "$root/src/Quillmere" --no-build -- \
    --seed "$seed" --base-url "$base" --script "$run" --data-dir "$data" >"$out/$size/${script%.txt}.log" 2>&1) \
    || echo "contact-sheet: $script at $size failed, see $out/$size/${script%.txt}.log" >&2
}

# The two sizes play at the same time, each in its own display.
both() {
  local script=$1 base=$2 seed=$3
  play 1024x768 "$script" "$base" "$seed" & local a=$!
  play 1920x1080 "$script" "$base" "$seed" & local b=$!
  wait "$a" && wait "$b"
}
[ -n "${ONLY:-}" ] || both menu.txt http://127.0.0.1:1 1
[ -n "${ONLY:-}" ] || both share.txt "http://127.0.0.1:$port" 1
both memory.txt http://127.0.0.1:1 1
both puzzle.txt http://127.0.0.1:1 3 &
both quiz.txt http://127.0.0.1:1 1
wait

# Each state's two sizes side by side, labelled with the state; small copies first, within ImageMagick's memory limits.
mkdir -p "$out/thumbs"
tiles=()
for shot in "$out"/1024x768/*.png; do
  name=$(basename "$shot" .png)
  for size in 1024x768 1920x1080; do
    convert "$out/$size/$name.png" -resize 384x288 "$out/thumbs/$name-$size.png"
    tiles+=(-label "$name $size" "$out/thumbs/$name-$size.png")
  done
done
montage "${tiles[@]}" -geometry 384x288+4+4 -tile 6x -pointsize 14 -background '#f4f0f8' -depth 8 \
  "$root/docs/screenshots/contact-sheet.png"
echo "contact-sheet: $(ls "$out"/1024x768/*.png | wc -l) states in both sizes, written to docs/screenshots/contact-sheet.png"
