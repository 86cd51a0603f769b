#!/usr/bin/env bash
# A throwaway PostgreSQL cluster for the service tests: made in a temporary folder, reached only
# through a Unix socket in that folder (no port to collide with), removed by stop_test_postgres.
# PostgreSQL refuses to run as root, so under root the cluster belongs to the postgres user.
set -euo pipefail

start_test_postgres() {
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  if [ -z "$bin" ]; then
    echo "PostgreSQL binaries not found under /usr/lib/postgresql" >&2
    return 1
  fi
  PG_TEST_DIR=$(mktemp -d /tmp/zorbel-pg.XXXXXX)
  local run=()
  if [ "$(id -u)" -eq 0 ]; then
    chown postgres:postgres "$PG_TEST_DIR"
    run=(runuser -u postgres --)
  fi
  PG_TEST_RUN=("${run[@]}")
  PG_TEST_BIN=$bin
  "${run[@]}" "$bin/initdb" -D "$PG_TEST_DIR/data" -U zorbel --auth=trust -E UTF8 --locale=C.UTF-8 >"$PG_TEST_DIR/initdb.log" 2>&1 \
    || { cat "$PG_TEST_DIR/initdb.log" >&2; return 1; }
  "${run[@]}" "$bin/pg_ctl" -D "$PG_TEST_DIR/data" -l "$PG_TEST_DIR/server.log" -w -t 60 \
    -o "-c listen_addresses='' -c unix_socket_directories='$PG_TEST_DIR' -c fsync=off -c max_connections=300" start >/dev/null \
    || { cat "$PG_TEST_DIR/server.log" >&2; return 1; }
  export ZORBEL_TEST_POSTGRES="Host=$PG_TEST_DIR;Username=zorbel;Database=postgres;Pooling=true;Maximum Pool Size=100"
  echo "PostgreSQL for tests in $PG_TEST_DIR"
}

stop_test_postgres() {
  if [ -n "${PG_TEST_DIR:-}" ] && [ -d "$PG_TEST_DIR/data" ]; then
    "${PG_TEST_RUN[@]}" "$PG_TEST_BIN/pg_ctl" -D "$PG_TEST_DIR/data" -m fast -w stop >/dev/null 2>&1 || true
  fi
  if [ -n "${PG_TEST_DIR:-}" ]; then rm -rf "$PG_TEST_DIR"; fi
  PG_TEST_DIR=""
}
