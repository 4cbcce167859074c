#!/usr/bin/env bash
# Checks the formatting, builds everything and runs all tests. Arguments go to "dotnet test".
set -euo pipefail
cd "$(dirname "$0")"
. scripts/setup.sh

want_window
want xvfb has_command Xvfb
want xdotool has_command xdotool
install_missing

status=0
dotnet tool restore >/dev/null
dotnet csharpier check . || {
  echo "Run 'dotnet csharpier format .' to mend the formatting."
  status=1
}
build Hexfable.slnx

log=$(mktemp)
trap 'rm -f "$log"' EXIT
DOTNET_CLI_UI_LANGUAGE=en dotnet test Hexfable.slnx -c Release --no-build --tl:off "$@" 2>&1 | tee "$log" || status=1

[ $status = 0 ] || echo "The run failed; see above."
total() { sed -nE "s/^(Passed|Failed)! .*$1: +([0-9]+),.*/\2/p" "$log" | awk '{ sum += $1 } END { print sum + 0 }'; }
echo "$(total Passed) passed, $(total Failed) failed"
exit $status
