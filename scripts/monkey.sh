#!/usr/bin/env bash
# Thirty minutes of random clicks, drags, wheel turns and keys in the game's window on a throw-away
# save (seeded: the same seed gives the same actions). Prints the actions done and the checks; exits
# with 7 when the log had an error, money went negative, NaN or infinite, or the save is not whole.
# Usage: scripts/monkey.sh [SEED] [MINUTES] [other flags of ./play, such as --ads instant]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
seed="${1:-1}"
minutes="${2:-30}"
shift $(($# < 2 ? $# : 2))
exec "$root/play" --monkey "$minutes" --seed "$seed" "$@"
