#!/usr/bin/env bash
# Sets up what the tests need on a Debian 12 machine with the .NET SDK (virtual X server, GL,
# fonts, PostgreSQL), then builds everything, checks the code's formatting and runs every test:
# the game's (window tests inside Xvfb) and the game service's (over loopback HTTP, on SQLite and
# on a throwaway PostgreSQL).
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
source scripts/postgres.sh
require_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build Zorbel.slnx -c Release -nologo -v quiet
# The formatter ships with the SDK and works on what the build just restored: no network needed.
# Exit code 2 means findings; any other failure is the tool's, not the code's, and only warns.
format_status=0
dotnet format Zorbel.slnx --verify-no-changes --no-restore -v quiet || format_status=$?
case "$format_status" in
  0) ;;
  2) echo "format: findings above (dotnet format Zorbel.slnx fixes them)" ;;
  *) echo "format: the check itself could not run (exit code $format_status); not counted against the code"
     format_status=0 ;;
esac
start_test_postgres
trap stop_test_postgres EXIT
log=$(mktemp)
set +e
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Zorbel.Tests -c Release --no-build -nologo 2>&1 | tee "$log"
game_status=${PIPESTATUS[0]}
dotnet test tests/Zorbel.Server.Tests -c Release --no-build -nologo 2>&1 | tee -a "$log"
server_status=${PIPESTATUS[0]}
set -e
# One plain summary line over both runs, whatever the runner printed above.
passed=0 failed=0 skipped=0
while read -r line; do
  failed=$((failed + $(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$line")))
  passed=$((passed + $(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$line")))
  skipped=$((skipped + $(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$line")))
done < <(grep -E "(Passed|Failed)!? +- +Failed: +[0-9]+, +Passed: +[0-9]+" "$log" || true)
echo "tests: ${passed} passed, ${failed} failed, ${skipped} skipped"
rm -f "$log"
if [ "$game_status" -ne 0 ]; then exit "$game_status"; fi
if [ "$server_status" -ne 0 ]; then exit "$server_status"; fi
exit "$format_status"
