#!/usr/bin/env bash
# Shared by play.sh and test.sh: installs the Debian packages that are missing.
set -euo pipefail

as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

# ensure_packages PKG... : installs only what dpkg does not already have.
ensure_packages() {
  local missing=()
  for pkg in "$@"; do
    if ! dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed"; then
      missing+=("$pkg")
    fi
  done
  if [ "${#missing[@]}" -gt 0 ]; then
    echo "Installing: ${missing[*]}"
    as_root apt-get update -qq
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  fi
}

require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is required (dotnet was not found on PATH)." >&2
    exit 1
  fi
}

# What the game needs to open its window and draw its text: GL, fonts (Latin and Chinese).
RUNTIME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 fonts-dejavu-core fonts-droid-fallback)
# What the tests add: a virtual X server and input injection for the window tests, and
# PostgreSQL for the game service's tests.
TEST_PACKAGES=(xvfb xauth xdotool x11-utils postgresql)
