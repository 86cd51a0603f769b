#!/usr/bin/env bash
# Removes what scripts/install.sh put in place: the game, its command, its launcher entry and its
# icons. The player's saves and logs stay (their folders are named at the end).
# ZORBEL_PREFIX names the same place install.sh was given.
set -euo pipefail
prefix=${ZORBEL_PREFIX:-$HOME/.local}
app=$prefix/lib/zorbel
manifest=$app/installed-files

if [ ! -d "$app" ]; then
  echo "Zorbel is not installed in $app: nothing to remove."
  exit 0
fi
if [ -f "$manifest" ]; then
  while IFS= read -r file; do
    # Only the files install.sh wrote, and only under the prefix or the data folder it used.
    case "$file" in
      "$prefix"/* | "${XDG_DATA_HOME:-$prefix/share}"/*) rm -f -- "$file" ;;
    esac
  done < "$manifest"
fi
rm -rf -- "$app"
data=${XDG_DATA_HOME:-$prefix/share}
[ -n "${ZORBEL_PREFIX:-}" ] && data=$prefix/share
# The icon folders install.sh made go too when nothing else lives in them.
for dir in "$data"/icons/hicolor/*/apps; do
  [ -d "$dir" ] && rmdir --ignore-fail-on-non-empty "$dir" "$(dirname "$dir")"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
echo "Zorbel removed from $app."
echo "  Saves are kept in ${ZORBEL_DATA_DIR:-${XDG_DATA_HOME:-$HOME/.local/share}/zorbel}, logs in ${XDG_STATE_HOME:-$HOME/.local/state}/zorbel,"
echo "  rendered music in ${ZORBEL_CACHE_DIR:-${XDG_CACHE_HOME:-$HOME/.cache}/zorbel}: delete them by hand to start afresh."
