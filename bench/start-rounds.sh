#!/usr/bin/env bash
# Times the game's start and memory against the bare window, in turn, and prints each figure beside its target:
#   bench/start-rounds.sh [ROUNDS]          (default 12; needs a display, for example under xvfb-run)
# It publishes the game and builds the bare window first. Each round runs, one after the other: the game's first
# frame and the bare window's (both print it, in ms after their Main starts), the peak memory of 3 s of the game's
# play on folders that hold its tunes already and of the bare window, and the peak of a first run on empty folders.
# Ratios are taken round by round, so that the machine's drift between rounds cancels out. Quote the medians.
set -euo pipefail

rounds=${1:-12}
root=$(cd "$(dirname "$0")/.." && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dotnet publish "$root/src/Downshaft.Desktop" -c Release -r linux-x64 --self-contained false -o "$work/game" -nologo -v quiet >/dev/null
dotnet build "$root/bench/Downshaft.BareWindow" -c Release -nologo -v quiet >/dev/null
game="$work/game/Downshaft.Desktop"
bare=(dotnet "$root/bench/Downshaft.BareWindow/bin/Release/net10.0/Downshaft.BareWindow.dll")

# The XDG variables of a set of folders of its own under $1, made if missing, one a line.
folders() {
  mkdir -p "$1"/{data,config,state,cache}
  printf '%s\n' "XDG_DATA_HOME=$1/data" "XDG_CONFIG_HOME=$1/config" "XDG_STATE_HOME=$1/state" "XDG_CACHE_HOME=$1/cache"
}
first_frame() { grep -o 'first frame [0-9]* ms' | grep -o '[0-9]*' | head -1; }
peak_mib() { /usr/bin/time -f '%M' "$@" 2>&1 >/dev/null | tail -1 | awk '{ printf "%.1f", $1 / 1024 }'; }

mapfile -t kept < <(folders "$work/kept")
env "${kept[@]}" "$game" --seconds 1 >/dev/null 2>&1
for ((r = 1; r <= rounds; r++)); do
  g=$(env "${kept[@]}" "$game" --seconds 0.001 --log 2>&1 | first_frame)
  b=$("${bare[@]}" | first_frame)
  gm=$(peak_mib env "${kept[@]}" "$game" --seconds 3)
  bm=$(peak_mib "${bare[@]}")
  mapfile -t fresh < <(folders "$work/fresh")
  fm=$(peak_mib env "${fresh[@]}" "$game" --seconds 3)
  rm -rf "$work/fresh"
  echo "$g $b $gm $bm $fm"
done >"$work/rounds"

# Median, lowest and highest of column $1, or of the ratio of two columns ("1/2") taken round by round, in format $2.
stat() {
  awk -v expr="$1" '{ v = (expr ~ /\//) ? $(substr(expr, 1, 1)) / $(substr(expr, 3, 1)) : $(expr); print v }' "$work/rounds" |
    sort -g | awk -v f="$2" '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2;
      printf f " (" f " to " f ")", m, v[1], v[NR] }'
}
echo "$rounds rounds in turn; medians, lowest and highest"
echo "| Measure | Game | Bare window | Game / bare, by round | Target |"
echo "|---|---|---|---|---|"
echo "| First frame, ms after Main starts | $(stat 1 %.0f) | $(stat 2 %.0f) | $(stat 1/2 %.3f) | <= 1.2 |"
echo "| Peak memory over 3 s of play, MiB | $(stat 3 %.1f) | $(stat 4 %.1f) | $(stat 3/4 %.3f) | <= 1.2 |"
echo "| Peak memory of a first run, MiB | $(stat 5 %.1f) | $(stat 4 %.1f) | $(stat 5/4 %.3f) | <= 1.3 |"
