#!/usr/bin/env bash
# Builds the release archive of the game for one platform: release/make.sh RID OUTDIR
#   RID     linux-x64, win-x64 or osx-arm64
#   OUTDIR  where the archive goes (made if missing)
# The program is self-contained (no .NET needed on the player's machine), named downshaft (downshaft.exe), with
# no debug symbols and no translated resource folders. The Linux archive is laid out as an install prefix (bin,
# lib, share) with the desktop entry, the AppStream metadata and the icons, drawn by the game's own art code.
set -euo pipefail

usage() { echo "usage: release/make.sh linux-x64|win-x64|osx-arm64 OUTDIR" >&2; exit 2; }
fail() { echo "make.sh: $1" >&2; exit 1; }

(($# == 2)) || usage
rid=$1
case "$rid" in linux-x64 | win-x64 | osx-arm64) ;; *) usage ;; esac
root=$(cd "$(dirname "$0")/.." && pwd)
mkdir -p "$2"
out=$(cd "$2" && pwd)
project="$root/src/Downshaft.Desktop"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+$ ]] || fail "the version '$version' is not MAJOR.MINOR.PATCH"
name="downshaft-$version-$rid"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
stage="$work/$name"
case "$rid" in
  linux-x64) program="$stage/lib/downshaft" ;;
  *) program="$stage" ;;
esac

# The icons are drawn by the game's art code, by the program built for this machine, so that any target can be
# packaged here without a display.
dotnet run --project "$project" -c Release -- --export-icons "$work/icons" >/dev/null || fail "the icons could not be drawn"

windows=()
[[ "$rid" == win-* ]] && windows=(-p:ReleaseIcon="$work/icons/downshaft.ico")
echo "make.sh: publishing $name"
dotnet publish "$project" -c Release -r "$rid" --self-contained true -o "$program" -nologo -v quiet \
  -p:ReleasePackage=true "${windows[@]}" -p:DebugType=none -p:DebugSymbols=false -p:SatelliteResourceLanguages=en \
  -p:GenerateDocumentationFile=false >"$work/publish.log" 2>&1 || { cat "$work/publish.log" >&2; fail "publish failed"; }
exe=downshaft
[[ "$rid" == win-* ]] && exe=downshaft.exe
[[ -f "$program/$exe" ]] || fail "the published program $exe is missing"

case "$rid" in
  linux-x64)
    mkdir -p "$stage/share/icons" "$stage/bin" "$stage/share/applications" "$stage/share/metainfo" "$stage/share/doc/downshaft"
    cp -r "$work/icons/hicolor" "$stage/share/icons/"
    ln -s ../lib/downshaft/downshaft "$stage/bin/downshaft"
    cp "$root/release/downshaft.desktop" "$stage/share/applications/downshaft.desktop"
    release_date=$(date -u ${SOURCE_DATE_EPOCH:+-d "@$SOURCE_DATE_EPOCH"} +%F)
    sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$release_date/g" "$root/release/io.github.downshaft.Downshaft.metainfo.xml" \
      >"$stage/share/metainfo/io.github.downshaft.Downshaft.metainfo.xml"
    cp "$root/LICENSE" "$root/CHANGELOG.md" "$stage/share/doc/downshaft/"
    archive="$out/$name.tar.gz"
    tar -C "$work" -czf "$archive" "$name"
    ;;
  *)
    cp "$root/LICENSE" "$root/CHANGELOG.md" "$stage/"
    if [[ "$rid" == win-* ]]; then
      command -v zip >/dev/null || fail "zip is not installed (Debian package zip)"
      archive="$out/$name.zip"
      rm -f "$archive"
      (cd "$work" && zip -qr "$archive" "$name")
    else
      archive="$out/$name.tar.gz"
      tar -C "$work" -czf "$archive" "$name"
    fi
    ;;
esac
echo "$archive"
