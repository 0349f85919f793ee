#!/usr/bin/env bash
# The long run, by hand: the busiest factory (factory 5, every workshop at level 25, the Speed buff)
# for HOURS of game time (default 8), headless and as fast as the machine goes, printing the resident
# size, the heap, the scene's objects and the pools' objects every ten minutes of game time.
#   scripts/soak.sh [HOURS]            headless (8 hours of game time take about 15 minutes)
#   scripts/soak.sh --window MINUTES   in the window (under Xvfb without a display), in real time
#   scripts/soak.sh --check LOG        only judge the lines of an earlier run
# It fails when the pools or the scene grew after the first hour (the window: five minutes) by more
# than a twentieth (a pool grows to the busiest moment it met, a leak without end), or the resident
# size ended more than 20% above its size then. The lines are also kept in soak.log.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
log="${SOAK_LOG:-$root/soak.log}"
busiest=(--debug-factory 5 --debug-levels 25,25,25,25,25,25 --debug-speed)
if [ "${1:-}" = "--check" ]; then
  log="$2"
  warm="${SOAK_WARM:-3600}"
elif [ "${1:-}" = "--window" ]; then
  minutes="${2:-30}"
  frames=$((minutes * 60 * 60))
  "$root/play" "${busiest[@]}" --frames "$frames" --report-every 60 | tee "$log"
  warm=$(((minutes > 5 ? 5 : 1) * 60))
else
  hours="${1:-8}"
  frames=$(awk -v h="$hours" 'BEGIN { printf "%d", h * 3600 * 60 }')
  "$root/play" --headless "${busiest[@]}" --frames "$frames" --report-every 600 2>/dev/null | tee "$log"
  warm=$(awk -v h="$hours" 'BEGIN { printf "%d", (h >= 2 ? 3600 : h * 1800) }')
fi
# The line at the end of the warm-up is the reference: nothing may grow after it.
awk -v warm="$warm" '
  /^soak t=/ {
    t = substr($2, 3) + 0
    for (i = 3; i <= NF; i++) { split($i, kv, "="); v[kv[1]] = kv[2] }
    rss = v["rss"] + 0; objects = v["objects"] + 0; pooled = v["pooled"] + 0
    if (t == 0) zeroRss = rss
    if (!started && t > 0) { startRss = rss; startT = t; started = 1 }
    if (!ref && t >= warm) { refRss = rss; refObjects = objects; refPooled = pooled; ref = 1 }
    endRss = rss; endObjects = objects; endPooled = pooled; endT = t
  }
  END {
    if (!ref) { print "soak: the run ended before the warm-up was over"; exit 1 }
    printf "soak: resident size %.1f MiB before the first frame, %.1f MiB at %d s (the factory running), %.1f MiB after the warm-up (%d s), %.1f MiB at the end (%d s)\n", zeroRss, startRss, startT, refRss, warm, endRss, endT
    printf "soak: scene objects %d -> %d, pooled objects %d -> %d\n", refObjects, endObjects, refPooled, endPooled
    bad = 0
    if (endPooled > refPooled * 1.05 + 2) { print "soak: FAILED: the pools grew after the warm-up"; bad = 1 }
    if (endObjects > refObjects * 1.05 + 20) { print "soak: FAILED: the scene grew after the warm-up"; bad = 1 }
    if (endRss > refRss * 1.2) { print "soak: FAILED: the resident size grew more than 20%"; bad = 1 }
    if (!bad) print "soak: flat after the warm-up"
    exit bad
  }' "$log"
