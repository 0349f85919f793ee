#!/usr/bin/env bash
# Kills autoplay N times (default 100) with SIGKILL at random moments on one data folder and checks
# the save after each kill: SQLite's integrity check passes, the figures that only grow never go
# back, the gold earned that the run last reported as saved is still there, and the next run starts
# from it and plays on. Uses the window (a real display, or an Xvfb this script starts), else
# headless; AUTOPLAY_KILL_HEADLESS=1 forces headless, AUTOPLAY_KILL_NO_BUILD=1 skips the build.
# Prints "kills survived: S of N" and exits 0 only when every kill was survived.
set -uo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
kills="${1:-100}"
case "$kills" in '' | *[!0-9]*) echo "usage: scripts/kill-autoplay.sh [KILLS]" >&2; exit 2 ;; esac
if [ "${AUTOPLAY_KILL_NO_BUILD:-0}" != "1" ]; then
  dotnet build "$root/src/CandyFactory.Desktop/CandyFactory.Desktop.csproj" -c Release -v q --nologo -clp:ErrorsOnly >&2 || exit 1
fi
game="$root/src/CandyFactory.Desktop/bin/Release/net10.0/CandyFactory.Desktop.dll"
work="$(mktemp -d "${TMPDIR:-/tmp}/candyfactory-kill-XXXXXX")"
data="$work/data"
mkdir -p "$data"
extra=()
xvfb_pid=""
if [ "${AUTOPLAY_KILL_HEADLESS:-0}" = "1" ]; then
  extra=(--headless)
elif [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  if command -v Xvfb >/dev/null 2>&1; then
    display=":$((100 + RANDOM % 800))"
    Xvfb "$display" -screen 0 1080x1920x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    sleep 1
    export DISPLAY="$display" CANDYFACTORY_SOFTWARE_GL=1
  else
    extra=(--headless)
  fi
fi
cleanup() { [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null; }
trap cleanup EXIT
echo "kill-autoplay: $kills kills on $data (${extra[*]:-window})"

# Reads "value KEY N" from a check's output.
value_of() { awk -v k="$2" '$1 == "value" && $2 == k { print $3 }' "$1"; }
# Whether a >= b - slack, for decimal figures.
at_least() { awk -v a="$1" -v b="$2" 'BEGIN { exit !(a + 0 >= (b + 0) - (b + 0) * 1e-12) }'; }

survived=0
previous="$work/none"
: >"$previous"
for ((i = 1; i <= kills; i++)); do
  out="$work/run-$i.txt"
  dotnet "$game" --autoplay 600 --data-dir "$data" "${extra[@]}" >"$out" 2>"$work/run-$i.err" &
  pid=$!
  # Wait for the run to be playing, then a random moment: early frames, windows, packs in flight.
  for _ in $(seq 1 600); do
    grep -q "autoplay earned" "$out" 2>/dev/null && break
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
  done
  sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.2f", r / 32767 * 8 }')"
  kill -9 "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
  problem=""
  first_beat="$(awk '$1 == "autoplay" && $2 == "earned" { print $3; exit }' "$out")"
  last_beat="$(awk '$1 == "autoplay" && $2 == "earned" { v = $3 } END { print v }' "$out")"
  check="$work/check-$i.txt"
  if ! dotnet "$game" --check-save --data-dir "$data" >"$check" 2>&1; then
    problem="the save does not check: $(head -1 "$check")"
  elif [ -z "$first_beat" ]; then
    problem="the run never reached the factory (see $work/run-$i.err)"
  else
    earned="$(value_of "$check" Stat_GoldEarned)"
    at_least "$earned" "$last_beat" || problem="gold earned went back: saved $earned, the run had saved $last_beat"
    for key in Stat_GoldEarned Stat_BestGoldPerSecond Stat_TasksDone; do
      before="$(value_of "$previous" "$key")"
      now="$(value_of "$check" "$key")"
      [ -n "$before" ] && ! at_least "$now" "$before" && problem="$key went back from $before to $now"
      if [ "$key" = Stat_GoldEarned ] && [ -n "$before" ] && ! at_least "$first_beat" "$before"; then
        problem="the run started behind the save: $first_beat < $before"
      fi
    done
  fi
  if [ -z "$problem" ]; then
    survived=$((survived + 1))
    previous="$check"
  else
    echo "kill $i: $problem"
  fi
done
echo "kills survived: $survived of $kills"
[ "$survived" -eq "$kills" ]
