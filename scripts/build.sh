#!/usr/bin/env bash
# Builds the release: a self-contained linux-x64 game (no .NET needed to play) in build/zorbel/:
# the single executable "zorbel" beside its native libraries, its data files, its icons and its
# desktop entry. ZORBEL_BUILD_DIR picks another folder.
set -euo pipefail
cd "$(dirname "$0")/.."
source scripts/lib.sh
require_dotnet

staging="$BUILD_DIR.staging"
rm -rf "$staging"
echo "Building the release into $BUILD_DIR ..."
# Its own artifacts folder: a self-contained publish must not mix into the everyday build folders.
dotnet publish src/Zorbel.Desktop -c Release -r linux-x64 --self-contained -nologo -v quiet --artifacts-path "$BUILD_DIR.artifacts" \
  -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=embedded -o "$staging"
mv "$staging/Zorbel.Desktop" "$staging/zorbel"
dotnet run --project tools/Zorbel.IconExport -c Release -v quiet --artifacts-path "$BUILD_DIR.artifacts" -- "$staging/icons" >/dev/null
cp packaging/zorbel.desktop "$staging/zorbel.desktop"
"$staging/zorbel" --version > "$staging/VERSION"

# Swap the finished folder in at once: a failed build leaves the previous one playable.
rm -rf "$BUILD_DIR.old"
[ -d "$BUILD_DIR" ] && mv "$BUILD_DIR" "$BUILD_DIR.old"
mv "$staging" "$BUILD_DIR"
rm -rf "$BUILD_DIR.old"
echo "$(cat "$BUILD_DIR/VERSION") built: $BUILD_DIR/zorbel ($(du -sh "$BUILD_DIR" | cut -f1))"
