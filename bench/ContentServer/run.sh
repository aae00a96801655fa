#!/usr/bin/env bash
# Load on loopback for the content server in three setups, with wrk and the same settings for each:
#   one instance on its SQLite file;
#   one instance on PostgreSQL;
#   two instances on one PostgreSQL database behind nginx (round robin);
# beside a static-file baseline: nginx serving the same 32 KiB picture from disk. For each setup it measures the
# rate and p99 latency of next-puzzle, trivia and that picture as a media file, and how many of 100 invitations
# sent at once from one client pass. All setups run side by side and are measured in turns, several rounds, and each
# figure is the median of its rounds, so a change in the machine's other load touches every setup alike.
# Each server instance is held to its own few cores (a quarter of the machine), as if it had a machine of its own;
# nginx and wrk have cores of their own beside them, and PostgreSQL runs where it likes.
# Prints a Markdown table, rates as ratios to the baseline, for bench/README.md.
#
# Needs wrk and nginx (apt-get install -y wrk nginx); PostgreSQL comes from .ci/with-postgres.sh (a throwaway,
# durable cluster). Usage: bash bench/ContentServer/run.sh [seconds per load] [connections] [rounds]
set -euo pipefail

REPO="$(cd "$(dirname "$0")/../.." && pwd)"
if [[ -z "${QUILLMERE_BENCH_INSIDE:-}" ]]; then
    exec env QUILLMERE_BENCH_INSIDE=1 bash "$REPO/.ci/with-postgres.sh" --durable bash "$0" "$@"
fi

DURATION="${1:-5}"
# Enough connections that one instance is busy on its cores; with few, every setup only measures its latency.
CONNECTIONS="${2:-64}"
ROUNDS="${3:-3}"
THREADS=2
BURST=100
WORK="$(mktemp -d)"
PIDS=()

cleanup() {
    for pid in "${PIDS[@]}"; do kill "$pid" 2>/dev/null || true; done
    for pid in "${PIDS[@]}"; do wait "$pid" 2>/dev/null || true; done
    rm -rf "$WORK"
}
trap cleanup EXIT

for tool in wrk nginx curl; do
    command -v "$tool" >/dev/null || { echo "$tool is missing: apt-get install -y $tool" >&2; exit 1; }
done

# Cores: an instance's budget, the two instances side by side, then nginx, then wrk.
CORES="$(nproc)"
BUDGET=$(( CORES / 4 > 0 ? CORES / 4 : 1 ))
span() { local from=$(( $1 % CORES )) to=$(( ($1 + $2 - 1) % CORES )); (( to >= from )) && echo "$from-$to" || echo "0-$(( CORES - 1 ))"; }
FIRST_CORES="$(span 0 "$BUDGET")"
SECOND_CORES="$(span "$BUDGET" "$BUDGET")"
# A balancer forwarding small replies works about as hard as the instances behind it, so it gets four cores.
NGINX_WORKERS=4
NGINX_CORES="$(span $(( 2 * BUDGET )) "$NGINX_WORKERS")"
WRK_CORES="$(span $(( 2 * BUDGET + NGINX_WORKERS )) 2)"

# A loopback port nobody answers on now.
free_port() {
    local port
    while :; do
        port=$(( 20000 + RANDOM % 30000 ))
        (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null || { echo "$port"; return; }
    done
}

# A database of its own on the cluster, and its connection string.
field() { sed -E "s/.*(^|;)$1=([^;]*).*/\2/" <<<"$QUILLMERE_TEST_POSTGRES"; }
database() {
    PGPASSWORD="$(field Password)" "${PG_BIN:-/usr/lib/postgresql/15/bin}/psql" -q -X -v ON_ERROR_STOP=1 \
        -h "$(field Host)" -p "$(field Port)" -U "$(field Username)" -d "$(field Database)" -c "CREATE DATABASE $1" >/dev/null
    sed -E "s/(^|;)Database=[^;]*/\1Database=$1/" <<<"$QUILLMERE_TEST_POSTGRES"
}

# A seed of its own, so the numbers do not depend on the generated content: 20 puzzles with one 32 KiB picture,
# and 30 trivia questions.
mkdir -p "$WORK/seed/media" "$WORK/static" "$WORK/logs" "$WORK/results"
# nginx's workers run as nobody and must reach the static file.
chmod 755 "$WORK" "$WORK/static"
# The import takes only pictures and sounds that decode: a PNG of random pixels (which hardly compress, so the file is
# about 32 KiB) and a short PCM WAV.
python3 - "$WORK/seed/media" <<'PY'
import os, random, struct, sys, zlib
random.seed(7)
def chunk(kind, data): return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
side = 90
rows = b"".join(b"\0" + bytes(random.getrandbits(8) for _ in range(side * 4)) for _ in range(side))
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", side, side, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(rows, 1)) + chunk(b"IEND", b"")
open(os.path.join(sys.argv[1], "bench picture.png"), "wb").write(png)
samples = 2000
pcm = b"".join(struct.pack("<h", (i * 37 % 200) * 40 - 4000) for i in range(samples))
wav = b"RIFF" + struct.pack("<I", 36 + len(pcm)) + b"WAVEfmt " + struct.pack("<IHHIIHH", 16, 1, 1, 8000, 16000, 2, 16) + b"data" + struct.pack("<I", len(pcm)) + pcm
open(os.path.join(sys.argv[1], "bench.wav"), "wb").write(wav)
PY
install -m 644 "$WORK/seed/media/bench picture.png" "$WORK/static/bench.png"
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
{
    echo '{"results": ['
    for i in $(seq 1 30); do
        [[ $i -gt 1 ]] && echo ','
        printf '{"question": "Bench question %d?", "audio_filename": "bench.wav", "answers": [' "$i"
        printf '{"answer": "Yes", "is_correct": "1"}, {"answer": "No", "is_correct": "0"}, {"answer": "Maybe", "is_correct": "0"}, {"answer": "Never", "is_correct": "0"}]}'
    done
    echo '], "settings": {"timer": "3"}}'
} > "$WORK/seed/trivia.json"

dotnet build "$REPO/src/Quillmere.ContentServer" -c Release -v quiet -nologo >/dev/null
DLL="$REPO/src/Quillmere.ContentServer/bin/Release/net10.0/Quillmere.ContentServer.dll"

# wait_for URL LOG: until the URL answers, or fail showing the log.
wait_for() {
    for _ in $(seq 1 150); do
        curl -fs "$1" >/dev/null 2>&1 && return
        sleep 0.2
    done
    echo "$1 did not answer:" >&2; cat "$2" >&2; exit 1
}

# start_server NAME CORES PORT [settings...]: one instance on the given cores, with its own data folder (its outbox) and log.
start_server() {
    local name="$1" cores="$2" port="$3"; shift 3
    taskset -c "$cores" dotnet "$DLL" --urls "http://127.0.0.1:$port" --ContentServer:DataFolder="$WORK/$name" --ContentServer:SeedFolder="$WORK/seed" \
        --Logging:LogLevel:Default=Warning "$@" > "$WORK/$name.log" 2>&1 &
    PIDS+=($!)
    wait_for "http://127.0.0.1:$port/" "$WORK/$name.log"
}

sqlite_port="$(free_port)"
start_server sqlite "$FIRST_CORES" "$sqlite_port"
single_port="$(free_port)"
start_server postgres "$FIRST_CORES" "$single_port" --ConnectionStrings:Content="$(database bench_single)"
shared="$(database bench_shared)"
first_port="$(free_port)"
start_server first "$FIRST_CORES" "$first_port" --ConnectionStrings:Content="$shared" --ContentServer:KnownProxies:0=127.0.0.1
second_port="$(free_port)"
start_server second "$SECOND_CORES" "$second_port" --ConnectionStrings:Content="$shared" --ContentServer:KnownProxies:0=127.0.0.1

nginx_port="$(free_port)"
cat > "$WORK/nginx.conf" <<EOF
worker_processes $NGINX_WORKERS;
pid $WORK/nginx.pid;
error_log $WORK/nginx-error.log warn;
events { worker_connections 1024; }
http {
    access_log off;
    client_body_temp_path $WORK/nginx-body;
    proxy_temp_path $WORK/nginx-proxy;
    fastcgi_temp_path $WORK/nginx-fastcgi;
    uwsgi_temp_path $WORK/nginx-uwsgi;
    scgi_temp_path $WORK/nginx-scgi;
    upstream quillmere {
        server 127.0.0.1:$first_port;
        server 127.0.0.1:$second_port;
        keepalive 64;
    }
    server {
        listen 127.0.0.1:$nginx_port;
        location /static/ { alias $WORK/static/; }
        location / {
            proxy_pass http://quillmere;
            proxy_http_version 1.1;
            proxy_set_header Connection "";
            proxy_set_header Host \$http_host;
            proxy_set_header X-Forwarded-For \$proxy_add_x_forwarded_for;
            proxy_set_header X-Forwarded-Proto \$scheme;
        }
    }
}
EOF
taskset -c "$NGINX_CORES" nginx -p "$WORK" -c "$WORK/nginx.conf" -g 'daemon off;' &
PIDS+=($!)
wait_for "http://127.0.0.1:$nginx_port/static/bench.png" "$WORK/nginx-error.log"

SETUPS=("one instance, SQLite|http://127.0.0.1:$sqlite_port"
        "one instance, PostgreSQL|http://127.0.0.1:$single_port"
        "two instances, one PostgreSQL, nginx|http://127.0.0.1:$nginx_port")
LOADS=("/api/puzzles/next?current_id=5" "/api/trivia" "/media/bench%20picture.png")

# measure KEY URL: one wrk run, appending "rate p99-in-ms" to the results of KEY.
measure() {
    curl -fs "$2" >/dev/null   # warm-up request, and a check that the URL answers
    taskset -c "$WRK_CORES" wrk -t"$THREADS" -c"$CONNECTIONS" -d"${DURATION}s" --latency "$2" > "$WORK/wrk.txt"
    if grep -q 'Non-2xx or 3xx responses' "$WORK/wrk.txt"; then echo "$2 answered errors:" >&2; cat "$WORK/wrk.txt" >&2; exit 1; fi
    awk '/^Requests\/sec:/ { rps = $2 }
         $1 == "99%" { v = $2; f = (v ~ /us$/) ? 0.001 : (v ~ /ms$/) ? 1 : 1000; sub(/[a-z]+$/, "", v); p99 = v * f }
         END { printf "%s %.2f\n", rps, p99 }' "$WORK/wrk.txt" >> "$WORK/results/$1"
}

# median KEY COLUMN: the median of one column of KEY's results.
median() { awk -v c="$2" '{ print $c }' "$WORK/results/$1" | sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

load_before="$(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq 1 "$ROUNDS"); do
    measure baseline "http://127.0.0.1:$nginx_port/static/bench.png"
    for s in "${!SETUPS[@]}"; do
        for l in "${!LOADS[@]}"; do
            measure "$s-$l" "${SETUPS[$s]#*|}${LOADS[$l]}"
        done
    done
    echo "round $round of $ROUNDS measured" >&2
done
load_after="$(cut -d' ' -f1-3 /proc/loadavg)"

# How many of 100 invitations sent at once from one client pass; the client's windows are fresh in each setup.
burst() {
    seq 1 "$BURST" | xargs -P 20 -I{} curl -s -o /dev/null -w '%{http_code}\n' \
        --data-urlencode to_email=friend@example.org --data-urlencode from_name=Ana --data-urlencode to_name=Bo \
        --data-urlencode "message=Be a part of the adventure of being a Princess or a Prince in the Quillmere Series. Share it with your friends and families!" \
        "$1/api/email/send-invite" | grep -c '^200$' || true
}

base_rps="$(median baseline 1)"
echo
echo "wrk $THREADS threads, $CONNECTIONS connections, ${DURATION}s per load, median of $ROUNDS rounds, loopback; $CORES cores," \
     "$BUDGET for each instance (first $FIRST_CORES, second $SECOND_CORES), nginx $NGINX_CORES, wrk $WRK_CORES;" \
     "load average $load_before before and $load_after after;" \
     "baseline: nginx serving the 32 KiB picture from disk, $base_rps req/s, p99 $(median baseline 2) ms"
echo
echo "| setup | next puzzle | trivia | media file (32 KiB) | invitations passed (of $BURST) |"
echo "|---|---|---|---|---|"
for s in "${!SETUPS[@]}"; do
    cells=""
    for l in "${!LOADS[@]}"; do
        rps="$(median "$s-$l" 1)"
        cells+="$(awk -v r="$rps" -v b="$base_rps" -v p="$(median "$s-$l" 2)" 'BEGIN { printf "%.2f (%.0f/s, p99 %.1f ms)", r / b, r, p }') | "
    done
    echo "| ${SETUPS[$s]%%|*} | $cells$(burst "${SETUPS[$s]#*|}") |"
done
