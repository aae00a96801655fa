#!/usr/bin/env bash
# Runs a command beside a throwaway PostgreSQL cluster and stops the cluster when the command ends.
#
#   bash .ci/with-postgres.sh [--durable] COMMAND [ARGS...]
#
# The cluster lives in a temporary folder, listens on 127.0.0.1 on a free port with a password made for this
# run, and is removed afterwards. COMMAND sees its connection string in QUILLMERE_TEST_POSTGRES (a superuser on
# the "postgres" database). Without --durable the cluster skips fsync, which is what tests want.
# The server binaries come from Debian's postgresql-15 package; they are installed when missing (needs root).
set -euo pipefail

durable=false
if [[ "${1:-}" == "--durable" ]]; then durable=true; shift; fi
[[ $# -gt 0 ]] || { echo "usage: $0 [--durable] COMMAND [ARGS...]" >&2; exit 2; }

PG_BIN="${PG_BIN:-/usr/lib/postgresql/15/bin}"
if [[ ! -x "$PG_BIN/initdb" ]]; then
    # Debian would create and start a cluster of its own on 5432; this run only wants the binaries.
    mkdir -p /etc/postgresql-common
    grep -qs '^create_main_cluster' /etc/postgresql-common/createcluster.conf \
        || echo 'create_main_cluster = false' >> /etc/postgresql-common/createcluster.conf
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq -o Dpkg::Options::=--force-confold postgresql-15 >/dev/null
fi

# initdb refuses to run as root, so a root caller runs the cluster as an unprivileged system user.
as_owner=()
if [[ $(id -u) -eq 0 ]]; then
    id quillmere-ci >/dev/null 2>&1 || useradd --system --no-create-home --shell /usr/sbin/nologin quillmere-ci
    as_owner=(runuser -u quillmere-ci --)
fi

dir="$(mktemp -d /tmp/quillmere-pg.XXXXXX)"
[[ ${#as_owner[@]} -eq 0 ]] || chown quillmere-ci "$dir"
stop_cluster() {
    "${as_owner[@]}" "$PG_BIN/pg_ctl" -D "$dir/data" -m immediate stop >/dev/null 2>&1 || true
    rm -rf "$dir"
}
trap stop_cluster EXIT

password="$(openssl rand -hex 16)"
printf '%s\n' "$password" > "$dir/pwfile"
[[ ${#as_owner[@]} -eq 0 ]] || chown quillmere-ci "$dir/pwfile"
"${as_owner[@]}" "$PG_BIN/initdb" -D "$dir/data" -U postgres --auth=scram-sha-256 --pwfile="$dir/pwfile" \
    --encoding=UTF8 --locale=C.UTF-8 >"$dir/initdb.log" 2>&1 || { cat "$dir/initdb.log" >&2; exit 1; }
rm -f "$dir/pwfile"

options="-c listen_addresses=127.0.0.1 -c unix_socket_directories=$dir -c max_connections=400"
$durable || options+=" -c fsync=off -c synchronous_commit=off -c full_page_writes=off"

# A port that nothing answers on now; if another process takes it before the server binds, try the next one.
started=false
for _ in 1 2 3 4 5; do
    port=$(( 20000 + RANDOM % 30000 ))
    if (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then continue; fi
    if "${as_owner[@]}" "$PG_BIN/pg_ctl" -D "$dir/data" -l "$dir/server.log" -w -t 60 -o "$options -c port=$port" start >/dev/null; then
        started=true
        break
    fi
done
$started || { echo "PostgreSQL did not start:" >&2; cat "$dir/server.log" >&2; exit 1; }

export QUILLMERE_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=postgres;Password=$password;Database=postgres"
echo "PostgreSQL $("$PG_BIN/postgres" --version | awk '{print $3}') on 127.0.0.1:$port (throwaway cluster in $dir)" >&2
"$@"
