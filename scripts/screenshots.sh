#!/usr/bin/env bash
# Takes the README's pictures from the game itself, each on a throw-away save, into docs/:
# the factory at work, the main screen of a new game, the research screen, the spin wheel and the store.
# Without a display the window opens on a virtual screen (Xvfb), as with ./play.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$root/docs"
frames="${SCREENSHOT_FRAMES:-300}"
busy=(--debug-factory 3 --debug-levels 25,25,25,20,12,6 --ads none)
shot() {
  local name="$1"
  shift
  echo "docs/$name.png" >&2
  "$root/play" "$@" --frames "$frames" --screenshot "$out/$name.png"
}
fresh="$(mktemp -d)"
trap 'rm -rf "$fresh"' EXIT
shot factory "${busy[@]}"
shot main-screen --data-dir "$fresh" --ads none
shot upgrades "${busy[@]}" --open upgrades
shot spin-wheel "${busy[@]}" --open spin
shot store "${busy[@]}" --open store
