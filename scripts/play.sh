#!/usr/bin/env bash
# Plays Zorbel from the source tree: sets up what is missing on a Debian 12 machine, builds the
# release only when the sources changed since the last build, and starts it. Extra arguments go
# to the game (for example --scene Showcase, --size 540x960; --help lists them).
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
ensure_packages "${RUNTIME_PACKAGES[@]}"
build_is_current || bash scripts/build.sh
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  echo "No display found: running inside a virtual X server, where nothing can be seen"
  echo "(for a check without a display: --frames N --screenshot FILE.png)."
  ensure_packages "${TEST_PACKAGES[@]}"
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$BUILD_DIR/zorbel" "$@"
fi
exec "$BUILD_DIR/zorbel" "$@"
