#!/usr/bin/env bash
# A PostgreSQL of its own in a folder, on the loopback address only:
#   scripts/postgres.sh start FOLDER PORT   makes the folder's cluster if need be, starts it, and makes the database quillmere
#   scripts/postgres.sh stop FOLDER         stops it; kill FOLDER stops it at once, as a crash would
# PostgreSQL refuses to run as root, so as root it runs as the user postgres, who owns the folder.
set -euo pipefail
. "$(dirname "$0")/common.sh"
command=$1 folder=$2
need "${postgres_packages[@]}"
bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -1)
as=()
if [ "$(id -u)" = 0 ]; then
  as=(runuser -u postgres --)
fi
case $command in
  start)
    port=$3
    mkdir -p "$folder"
    [ ${#as[@]} -eq 0 ] || chown postgres: "$folder"
    if [ ! -e "$folder/PG_VERSION" ]; then
      # Only the loopback address is served, and the one role needs no password there.
      "${as[@]}" "$bin/initdb" -D "$folder" -U quillmere -A trust --no-sync >/dev/null
    fi
    "${as[@]}" "$bin/pg_ctl" -D "$folder" -l "$folder/server.log" -w -s \
      -o "-c listen_addresses=127.0.0.1 -p $port -c unix_socket_directories='' -c max_connections=300" start
    "${as[@]}" "$bin/psql" -h 127.0.0.1 -p "$port" -U quillmere -d postgres -tAq \
      -c "SELECT 1 FROM pg_database WHERE datname = 'quillmere'" | grep -q 1 ||
      "${as[@]}" "$bin/createdb" -h 127.0.0.1 -p "$port" -U quillmere quillmere
    ;;
  stop) "${as[@]}" "$bin/pg_ctl" -D "$folder" -w -s -m fast stop ;;
  kill) "${as[@]}" "$bin/pg_ctl" -D "$folder" -w -s -m immediate stop ;;
  *) echo "start, stop or kill?" >&2; exit 2 ;;
esac
