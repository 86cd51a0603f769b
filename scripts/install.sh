#!/usr/bin/env bash
# Installs Zorbel for this user, without root: the game in ~/.local/lib/zorbel, the command
# ~/.local/bin/zorbel, a launcher entry and the icon in every size the desktop asks for. Builds
# the release first when it is missing or older than the sources. Saves are not touched.
# ZORBEL_PREFIX installs somewhere else than ~/.local.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
ensure_packages "${RUNTIME_PACKAGES[@]}"
build_is_current || bash scripts/build.sh

prefix=${ZORBEL_PREFIX:-$HOME/.local}
data=${XDG_DATA_HOME:-$prefix/share}
[ -n "${ZORBEL_PREFIX:-}" ] && data=$prefix/share
app=$prefix/lib/zorbel
manifest=$app/installed-files

# The new copy goes in beside the old one and replaces it in one step.
mkdir -p "$prefix/lib" "$prefix/bin" "$data/applications"
rm -rf "$app.new"
cp -a "$BUILD_DIR" "$app.new"
rm -rf "$app.old"
[ -d "$app" ] && mv "$app" "$app.old"
mv "$app.new" "$app"
rm -rf "$app.old"

: > "$manifest"
ln -sfn "$app/zorbel" "$prefix/bin/zorbel"
echo "$prefix/bin/zorbel" >> "$manifest"

# The entry runs the program by its full path: ~/.local/bin is not on every session's PATH.
entry=$data/applications/zorbel.desktop
# Backslashes, & and | mean something to sed in a replacement: they go in escaped.
exec_path=${app//\\/\\\\}
exec_path=${exec_path//&/\\&}
exec_path=${exec_path//|/\\|}
sed "s|^Exec=.*|Exec=\"$exec_path/zorbel\"|" "$app/zorbel.desktop" > "$entry"
echo "$entry" >> "$manifest"

for icon in "$app"/icons/hicolor/*/apps/zorbel.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  target=$data/icons/hicolor/$size/apps/zorbel.png
  mkdir -p "$(dirname "$target")"
  cp "$icon" "$target"
  echo "$target" >> "$manifest"
done

# Desktops that keep caches pick up the new entry and icon at once; elsewhere at next login.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true

echo "Installed $(cat "$app/VERSION") in $app"
echo "  start it from the desktop's menu (Games > Zorbel), or run: $prefix/bin/zorbel"
echo "  remove it with: scripts/uninstall.sh"
