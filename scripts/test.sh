#!/usr/bin/env bash
# Sets up what the tests need on a Debian 12 machine with the .NET SDK (virtual X server, GL,
# fonts), then builds everything, checks the code's formatting and runs every test. Window tests
# run inside Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
require_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build Zorbel.slnx -c Release -nologo -v quiet
# The formatter ships with the SDK and works on what the build just restored: no network needed.
format_status=0
dotnet format Zorbel.slnx --verify-no-changes --no-restore -v quiet || format_status=$?
[ "$format_status" -eq 0 ] || echo "format: findings above (dotnet format Zorbel.slnx fixes them)"
log=$(mktemp)
set +e
xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet test tests/Zorbel.Tests -c Release --no-build -nologo 2>&1 | tee "$log"
status=${PIPESTATUS[0]}
set -e
# One plain summary line, whatever the runner printed above.
summary=$(grep -E "(Passed|Failed)!? +- +Failed: +[0-9]+, +Passed: +[0-9]+" "$log" | tail -n 1 || true)
if [ -n "$summary" ]; then
  failed=$(sed -E 's/.*Failed: +([0-9]+).*/\1/' <<<"$summary")
  passed=$(sed -E 's/.*Passed: +([0-9]+).*/\1/' <<<"$summary")
  skipped=$(sed -E 's/.*Skipped: +([0-9]+).*/\1/' <<<"$summary")
  echo "tests: ${passed} passed, ${failed} failed, ${skipped} skipped"
fi
rm -f "$log"
[ "$status" -eq 0 ] && status=$format_status
exit "$status"
