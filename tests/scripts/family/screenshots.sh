#!/usr/bin/env bash
# The family's screenshots in docs/screenshots, in the real window at 1024 x 768 (run from the repository root):
#   bash tests/scripts/family/screenshots.sh [DATA_DIR]
# A folder of two children is laid first: two weeks of play in the analytics log, quiz scores, best scores, a puzzle
# badge of the second child's, and a daily limit of one minute for the first, so that the break comes.
set -euo pipefail
dir=${1:-/tmp/quillmere-family-shots}
rm -rf "$dir" && mkdir -p "$dir/config/profiles/2"
log="$dir/analytics.jsonl"
minutes=(31 24 0 38 27 19 44 0 35 22 41 28 33 12 45 38 52 40 0 33 47 29 36 55 31 20 38 9)
for day in $(seq 13 -1 0); do
  date=$(date -d "-$day days" +%Y-%m-%d)
  for child in 1 2; do
    n=${minutes[$(( (13 - day) * 2 + child - 1 ))]}
    for m in $(seq 1 "$n"); do
      printf '{"service":"engine","name":"PlayTime","params":{"Seconds":60,"Scene":"Main"},"profile":%d,"at":"%sT16:%02d:00"}\n' "$child" "$date" $((m % 60)) >> "$log"
    done
    if (( day % 2 == 0 )); then
      printf '{"service":"engine","name":"QuizScore","params":{"Score":%d},"profile":%d,"at":"%sT17:10:00"}\n' $(( (day * 3 + child * 2) % 8 + 2 )) "$child" "$date" >> "$log"
    fi
  done
done
echo '{"current":1,"profiles":[{"id":1,"name":"Mia","avatar":1},{"id":2,"name":"Leo","avatar":2}]}' > "$dir/config/profiles.json"
echo '{"ints":{"earned_score":9,"play_minutes_per_day":1},"floats":{},"texts":{"memoryBestScore":"4321"}}' > "$dir/config/prefs.json"
echo '{"ints":{"earned_score":6,"play_minutes_per_day":45,"puzzle_unlocked_1":1},"floats":{},"texts":{"memoryBestScore":"3870","puzzle_earned_badge_0":"2"}}' > "$dir/config/profiles/2/prefs.json"
xvfb-run -a -s "-screen 0 1024x768x24" dotnet run --project src/Quillmere -- --base-url http://127.0.0.1:9 \
  --script tests/scripts/family/screenshots.txt --data-dir "$dir"
