#!/usr/bin/env bash
# Checks the contents of a Linux release archive made by release/make.sh: release/check.sh ARCHIVE [VERSION]
# The layout, the program, the desktop entry (desktop-file-validate), the AppStream metadata (appstreamcli
# validate --no-net), the icons at every size, the licence and the changelog, and the version everywhere the same.
# Needs desktop-file-utils, appstream and imagemagick.
set -euo pipefail

fail() { echo "check.sh: $1" >&2; exit 1; }

(($# >= 1 && $# <= 2)) || { echo "usage: release/check.sh ARCHIVE [VERSION]" >&2; exit 2; }
archive=$1
root=$(cd "$(dirname "$0")/.." && pwd)
version=${2:-$(dotnet msbuild "$root/src/Downshaft.Desktop" -nologo -getProperty:Version)}
name="downshaft-$version-linux-x64"
[[ "$(basename "$archive")" == "$name.tar.gz" ]] || fail "the archive is named $(basename "$archive"), not $name.tar.gz"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
tar -C "$work" -xzf "$archive"
top=$(ls -A "$work")
[[ "$top" == "$name" ]] || fail "the archive holds '$top' at its top, not the one folder $name"
pkg="$work/$name"
cd "$pkg"

# Every file sits where the layout says: an install prefix with bin, lib/downshaft and share.
for path in bin/downshaft lib/downshaft/downshaft lib/downshaft/appsettings.json lib/downshaft/libraylib.so \
  share/applications/downshaft.desktop share/metainfo/io.github.downshaft.Downshaft.metainfo.xml \
  share/doc/downshaft/LICENSE share/doc/downshaft/CHANGELOG.md; do
  [[ -e "$path" ]] || fail "$path is missing"
done
unexpected=$(ls -A | grep -vxE 'bin|lib|share' || true)
[[ -z "$unexpected" ]] || fail "unexpected files at the top of the prefix: $unexpected"
[[ -L bin/downshaft && "$(readlink bin/downshaft)" == ../lib/downshaft/downshaft ]] || fail "bin/downshaft is not a link to ../lib/downshaft/downshaft"
[[ -x lib/downshaft/downshaft ]] || fail "lib/downshaft/downshaft is not executable"
ls lib/downshaft/fonts/*.ttf >/dev/null 2>&1 || fail "the font is missing"
ls lib/downshaft/fonts/*LICENSE* >/dev/null 2>&1 || fail "the font's licence is missing"

pdbs=$(find . -name '*.pdb')
[[ -z "$pdbs" ]] || fail "debug symbols in the package: $pdbs"
satellites=$(find . -name '*.resources.dll' -printf '%h\n' | sort -u)
[[ -z "$satellites" ]] || fail "translated resource folders in the package: $satellites"

desktop-file-validate share/applications/downshaft.desktop || fail "the desktop entry does not validate"
appstreamcli validate --no-net share/metainfo/io.github.downshaft.Downshaft.metainfo.xml ||
  fail "the AppStream metadata does not validate"
grep -qx 'Exec=downshaft' share/applications/downshaft.desktop || fail "the desktop entry does not start downshaft"
grep -qx 'Icon=io.github.downshaft.Downshaft' share/applications/downshaft.desktop || fail "the desktop entry names another icon"
grep -q "<release version=\"$version\"" share/metainfo/io.github.downshaft.Downshaft.metainfo.xml ||
  fail "the AppStream metadata does not list release $version"
! grep -q '@[A-Z]*@' share/metainfo/io.github.downshaft.Downshaft.metainfo.xml || fail "the AppStream metadata has a blank left unfilled"

for size in 16 32 48 64 128 256 512; do
  icon="share/icons/hicolor/${size}x${size}/apps/io.github.downshaft.Downshaft.png"
  [[ -f "$icon" ]] || fail "$icon is missing"
  read -r format dims colours < <(/usr/bin/identify -format '%m %wx%h %k\n' "$icon")
  [[ "$format $dims" == "PNG ${size}x${size}" ]] || fail "$icon is $format $dims, not a ${size}x${size} PNG"
  ((colours >= 8)) || fail "$icon looks blank: $colours colours"
done
extra_icons=$(find share/icons -type f | grep -vcE '/hicolor/[0-9]+x[0-9]+/apps/io\.github\.downshaft\.Downshaft\.png$' || true)
((extra_icons == 0)) || fail "$extra_icons files in share/icons outside the hicolor layout"

grep -q 'MIT License' share/doc/downshaft/LICENSE || fail "the licence is not the game's MIT licence"
grep -q "^## $version " share/doc/downshaft/CHANGELOG.md || fail "the changelog has no section for $version"
shown=$(bin/downshaft --version)
[[ "$shown" == "$version" ]] || fail "downshaft --version prints '$shown', not $version"

echo "check.sh: $name is complete: layout, program $version, desktop entry, AppStream metadata, 7 icons, licence, changelog"
