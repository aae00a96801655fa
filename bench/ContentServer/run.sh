#!/usr/bin/env bash
# Load on loopback for the content server in three setups, with wrk and the same settings for each:
#   sqlite     one instance on its SQLite file
#   postgres   one instance on PostgreSQL
#   2 behind   two instances on one PostgreSQL database behind nginx (round robin)
# and a static-file baseline: nginx serving the bench picture from disk. For each setup: rate and p99 latency of
# next-puzzle, trivia and one media file, and how many of 100 rapid invitations from one client pass.
# Prints a Markdown table (rates also as ratios to the baseline) for bench/README.md.
#
# Needs wrk and nginx (apt-get install -y wrk nginx); PostgreSQL comes from .ci/with-postgres.sh (a throwaway,
# durable cluster). Usage: bash bench/ContentServer/run.sh [seconds] [connections]
set -euo pipefail

REPO="$(cd "$(dirname "$0")/../.." && pwd)"
if [[ -z "${QUILLMERE_BENCH_INSIDE:-}" ]]; then
    exec env QUILLMERE_BENCH_INSIDE=1 bash "$REPO/.ci/with-postgres.sh" --durable bash "$0" "$@"
fi

DURATION="${1:-10}"
CONNECTIONS="${2:-16}"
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

# A free loopback port: bound by nobody now.
free_port() {
    local port
    while :; do
        port=$(( 20000 + RANDOM % 30000 ))
        (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null || { echo "$port"; return; }
    done
}

# The cluster's connection string, in libpq's words for psql.
field() { sed -E "s/.*(^|;)$1=([^;]*).*/\2/" <<<"$QUILLMERE_TEST_POSTGRES"; }
psql_admin() {
    PGPASSWORD="$(field Password)" "${PG_BIN:-/usr/lib/postgresql/15/bin}/psql" -q -X -v ON_ERROR_STOP=1 \
        -h "$(field Host)" -p "$(field Port)" -U "$(field Username)" -d "$(field Database)" "$@"
}
database() {
    psql_admin -c "CREATE DATABASE $1" >/dev/null
    sed -E "s/(^|;)Database=[^;]*/\1Database=$1/" <<<"$QUILLMERE_TEST_POSTGRES"
}

# A seed of its own, so the numbers do not depend on the generated content: 20 puzzles with one 32 KiB picture,
# and 30 trivia questions.
mkdir -p "$WORK/seed/media" "$WORK/static" "$WORK/logs"
# nginx's workers run as nobody and must reach the static file.
chmod 755 "$WORK"
head -c 32768 /dev/urandom > "$WORK/seed/media/bench picture.png"
cp "$WORK/seed/media/bench picture.png" "$WORK/static/bench.png"
chmod 755 "$WORK/static" && chmod 644 "$WORK/static/bench.png"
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

# start_server NAME PORT [settings...]: one instance with its own data folder (outbox) and log.
start_server() {
    local name="$1" port="$2"; shift 2
    dotnet "$DLL" --urls "http://127.0.0.1:$port" --ContentServer:DataFolder="$WORK/$name" --ContentServer:SeedFolder="$WORK/seed" \
        --Logging:LogLevel:Default=Warning "$@" > "$WORK/$name.log" 2>&1 &
    PIDS+=($!)
    for _ in $(seq 1 150); do
        curl -fs "http://127.0.0.1:$port/" >/dev/null 2>&1 && return
        sleep 0.2
    done
    echo "server $name did not start:" >&2; cat "$WORK/$name.log" >&2; exit 1
}

stop_servers() {
    for pid in "${PIDS[@]}"; do kill "$pid" 2>/dev/null || true; done
    for pid in "${PIDS[@]}"; do wait "$pid" 2>/dev/null || true; done
    PIDS=()
}

# measure URL: "rate p99" from one wrk run.
measure() {
    curl -fs "$1" >/dev/null   # warm-up request, and a check that the URL answers
    wrk -t"$THREADS" -c"$CONNECTIONS" -d"${DURATION}s" --latency "$1" > "$WORK/wrk.txt"
    local rps p99 errors
    rps="$(awk '/^Requests\/sec:/ {print $2}' "$WORK/wrk.txt")"
    p99="$(awk '$1 == "99%" {print $2}' "$WORK/wrk.txt")"
    errors="$(awk '/Non-2xx or 3xx responses:/ {print $5}' "$WORK/wrk.txt")"
    [[ -z "$errors" ]] || { echo "$1 answered $errors errors:" >&2; cat "$WORK/wrk.txt" >&2; exit 1; }
    echo "$rps $p99"
}

# burst BASE: how many of 100 invitations sent at once from one client are accepted.
burst() {
    seq 1 "$BURST" | xargs -P 20 -I{} curl -s -o /dev/null -w '%{http_code}\n' \
        --data-urlencode to_email=friend@example.org --data-urlencode from_name=Ana --data-urlencode to_name=Bo \
        --data-urlencode "message=Be a part of the adventure of being a Princess or a Prince in the Quillmere Series. Share it with your friends and families!" \
        "$1/api/email/send-invite" | grep -c '^200$' || true
}

ROWS=()
# row LABEL BASE: the three loads and the burst against one setup.
row() {
    local label="$1" base="$2"
    local puzzle trivia media accepted
    puzzle="$(measure "$base/api/puzzles/next?current_id=5")"
    trivia="$(measure "$base/api/trivia")"
    media="$(measure "$base/media/bench%20picture.png")"
    accepted="$(burst "$base")"
    ROWS+=("$label|$puzzle|$trivia|$media|$accepted")
    echo "measured: $label" >&2
}

nginx_conf() {
    local port="$1"; shift
    cat > "$WORK/nginx.conf" <<EOF
worker_processes 2;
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
        $(for upstream in "$@"; do echo "server 127.0.0.1:$upstream;"; done)
        keepalive 64;
    }
    server {
        listen 127.0.0.1:$port;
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
}

start_nginx() {
    nginx -p "$WORK" -c "$WORK/nginx.conf" -g 'daemon off;' &
    PIDS+=($!)
    for _ in $(seq 1 50); do
        curl -fs "http://127.0.0.1:$1/static/bench.png" >/dev/null 2>&1 && return
        sleep 0.1
    done
    echo "nginx did not start:" >&2; cat "$WORK/nginx-error.log" >&2; exit 1
}

# The baseline: the same picture as a plain file from nginx.
nginx_port="$(free_port)"
nginx_conf "$nginx_port" "$(free_port)"
start_nginx "$nginx_port"
read -r base_rps base_p99 <<<"$(measure "http://127.0.0.1:$nginx_port/static/bench.png")"
echo "measured: baseline" >&2
stop_servers

port="$(free_port)"
start_server sqlite "$port"
row "one instance, SQLite" "http://127.0.0.1:$port"
stop_servers

port="$(free_port)"
start_server postgres "$port" --ConnectionStrings:Content="$(database bench_single)"
row "one instance, PostgreSQL" "http://127.0.0.1:$port"
stop_servers

shared="$(database bench_shared)"
first="$(free_port)"; second="$(free_port)"
start_server first "$first" --ConnectionStrings:Content="$shared" --ContentServer:KnownProxies:0=127.0.0.1
start_server second "$second" --ConnectionStrings:Content="$shared" --ContentServer:KnownProxies:0=127.0.0.1
nginx_port="$(free_port)"
nginx_conf "$nginx_port" "$first" "$second"
start_nginx "$nginx_port"
row "two instances, one PostgreSQL, nginx" "http://127.0.0.1:$nginx_port"
stop_servers

ratio() { awk -v r="$1" -v b="$base_rps" 'BEGIN { printf "%.2f", r / b }'; }
echo
echo "wrk $THREADS threads, $CONNECTIONS connections, ${DURATION}s per load, loopback; $(nproc) cores;" \
     "baseline: nginx serving the 32 KiB picture from disk, $base_rps req/s, p99 $base_p99"
echo
echo "| setup | next puzzle | trivia | media file (32 KiB) | invitations passed (of $BURST) |"
echo "|---|---|---|---|---|"
for line in "${ROWS[@]}"; do
    IFS='|' read -r label puzzle trivia media accepted <<<"$line"
    cells=()
    for load in "$puzzle" "$trivia" "$media"; do
        read -r rps p99 <<<"$load"
        cells+=("$(ratio "$rps") ($rps/s, p99 $p99)")
    done
    echo "| $label | ${cells[0]} | ${cells[1]} | ${cells[2]} | $accepted |"
done
