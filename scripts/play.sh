#!/usr/bin/env bash
# Sets up what is missing on a Debian 12 machine with the .NET SDK, then builds and runs Zorbel.
# Extra arguments go to the game (for example --scene Showcase, --size 540x960).
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
require_dotnet
ensure_packages "${RUNTIME_PACKAGES[@]}"
dotnet build src/Zorbel.Desktop -c Release -nologo -v quiet
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "No display found: running inside a virtual X server."
  ensure_packages "${TEST_PACKAGES[@]}"
  exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build -c Release --project src/Zorbel.Desktop -- "$@"
fi
exec dotnet run --no-build -c Release --project src/Zorbel.Desktop -- "$@"
