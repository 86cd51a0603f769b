#!/usr/bin/env bash
# Shared by the scripts: finds what is missing on a Debian 12 machine and installs it, or, for a
# user who can neither be root nor use sudo, says the one command to run and stops.
set -euo pipefail

# The one install line for what is missing, as root would type it.
apt_line() {
  echo "apt-get update && apt-get install -y --no-install-recommends $*"
}

# missing_packages PKG... : prints the ones dpkg does not have installed.
missing_packages() {
  local pkg
  for pkg in "$@"; do
    if ! dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed"; then
      echo "$pkg"
    fi
  done
}

# explain_packages PKG... : says what to run as root to install them, and stops.
explain_packages() {
  {
    echo "Zorbel needs Debian packages that are not installed: $*"
    echo "Installing them needs root (sudo is not available, or refused). As root, run:"
    echo
    echo "    $(apt_line "$@")"
    echo
    echo "then start $(basename "$0") again."
  } >&2
  exit 1
}

# ensure_packages PKG... : installs only what dpkg does not already have; without root it uses
# sudo where sudo can be used (a terminal to ask for the password, or no password needed).
ensure_packages() {
  local missing
  mapfile -t missing < <(missing_packages "$@")
  [ "${#missing[@]}" -eq 0 ] && return 0
  if [ "$(id -u)" -eq 0 ]; then
    echo "Installing: ${missing[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
  elif command -v sudo >/dev/null 2>&1 && { [ -t 0 ] || sudo -n true 2>/dev/null; }; then
    echo "Installing with sudo: ${missing[*]}"
    if ! { sudo apt-get update -qq && sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; }; then
      explain_packages "${missing[@]}"
    fi
  else
    explain_packages "${missing[@]}"
  fi
}

require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    {
      echo "Building Zorbel needs the .NET 10 SDK, and dotnet was not found on PATH."
      echo "Install it (https://dot.net, package dotnet-sdk-10.0), then start $(basename "$0") again."
    } >&2
    exit 1
  fi
}

# What the published game needs to open its window, draw its text, play sound and reach its
# service: X11 and GL, the ICU library .NET uses for languages, OpenSSL and the certificates for
# HTTPS (without libssl .NET aborts the game the first time it needs OpenSSL, at start-up), fonts
# (Latin and Chinese), ALSA.
RUNTIME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2
  libicu72 libssl3 ca-certificates libasound2 fonts-dejavu-core fonts-droid-fallback)
# What the tests add: a virtual X server, input injection and window inspection for the window
# tests, the desktop-entry checker, and PostgreSQL for the game service's tests.
TEST_PACKAGES=(xvfb xauth xdotool x11-utils x11-apps desktop-file-utils postgresql)

# Where the release build goes, and whether it is older than the sources it is made from.
BUILD_DIR=${ZORBEL_BUILD_DIR:-build/zorbel}
build_is_current() {
  [ -x "$BUILD_DIR/zorbel" ] || return 1
  local newer
  newer=$(find src tools/Zorbel.IconExport packaging Directory.Build.props Directory.Packages.props global.json \
    \( -name bin -o -name obj \) -prune -o -type f -newer "$BUILD_DIR/zorbel" -print -quit 2>/dev/null)
  [ -z "$newer" ]
}
