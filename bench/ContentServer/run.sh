#!/usr/bin/env bash
# Bounded load on loopback: GET /api/puzzles/next beside a static media file of the same server.
# Needs wrk (apt-get install -y wrk). Usage: bash bench/ContentServer/run.sh [seconds] [connections]
set -euo pipefail

DURATION="${1:-10}"
CONNECTIONS="${2:-16}"
THREADS=2
PORT=5099
BASE="http://127.0.0.1:${PORT}"
REPO="$(cd "$(dirname "$0")/../.." && pwd)"
WORK="$(mktemp -d)"
SERVER_PID=""

cleanup() {
  if [[ -n "$SERVER_PID" ]]; then kill "$SERVER_PID" 2>/dev/null || true; wait "$SERVER_PID" 2>/dev/null || true; fi
  rm -rf "$WORK"
}
trap cleanup EXIT

command -v wrk >/dev/null || { echo "wrk is missing: apt-get install -y wrk" >&2; exit 1; }

# A seed of its own, so the numbers do not depend on the generated content: 20 puzzles, one 32 KiB picture.
mkdir -p "$WORK/seed/media"
head -c 32768 /dev/urandom > "$WORK/seed/media/bench picture.png"
head -c 4096 /dev/urandom > "$WORK/seed/media/bench.wav"
{
  echo '{"puzzles": ['
  for i in $(seq 1 20); do
    [[ $i -gt 1 ]] && echo ','
    printf '{"id": %d, "question": "Question %d?", "answer": "Answer %d", "image_filename": "bench picture.png",' "$i" "$i" "$i"
    printf ' "audio_filename": "bench.wav", "answer_audio_filename": null, "mechanics": {"row": "3", "column": "4",'
    printf ' "first_badge_time": 60, "second_badge_time": "70", "third_badge_time": 75, "fourth_badge_time": "80",'
    printf ' "first_badge_message": "Congrats!", "second_badge_message": "Wow!", "third_badge_message": "Good job!", "fourth_badge_message": "So close."}}'
  done
  echo ']}'
} > "$WORK/seed/puzzles.json"

dotnet build "$REPO/src/Quillmere.ContentServer" -c Release -v quiet -nologo >/dev/null
DLL="$REPO/src/Quillmere.ContentServer/bin/Release/net10.0/Quillmere.ContentServer.dll"
dotnet "$DLL" --urls "$BASE" --ContentServer:DataFolder="$WORK/data" --ContentServer:SeedFolder="$WORK/seed" \
  --Logging:LogLevel:Default=Warning > "$WORK/server.log" 2>&1 &
SERVER_PID=$!

for _ in $(seq 1 100); do
  curl -fs "$BASE/" >/dev/null 2>&1 && break
  sleep 0.2
done
curl -fs "$BASE/" >/dev/null || { echo "server did not start:" >&2; cat "$WORK/server.log" >&2; exit 1; }

measure() {
  local label="$1" url="$2"
  curl -fs "$url" >/dev/null   # warm-up request, and a check that the URL answers
  wrk -t"$THREADS" -c"$CONNECTIONS" -d"${DURATION}s" --latency "$url" > "$WORK/wrk.txt"
  local rps median
  rps="$(awk '/^Requests\/sec:/ {print $2}' "$WORK/wrk.txt")"
  median="$(awk '$1 == "50%" {print $2}' "$WORK/wrk.txt")"
  printf '%-42s %12s req/s   median %s\n' "$label" "$rps" "$median"
}

echo "wrk: ${THREADS} threads, ${CONNECTIONS} connections, ${DURATION}s each, loopback; $(nproc) cores"
measure "GET /api/puzzles/next?current_id=5" "$BASE/api/puzzles/next?current_id=5"
measure "GET /media/bench%20picture.png (32 KiB)" "$BASE/media/bench%20picture.png"
