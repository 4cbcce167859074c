#!/usr/bin/env bash
# Checks the formatting, builds everything and runs all tests. With arguments, it hands them to one "dotnet test".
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

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
export DOTNET_CLI_UI_LANGUAGE=en

# One "name project filter" a line. A process holds one game at a time, so the game's tests get a process for each
# folder's namespace, and one more for any test that lies outside those.
batches() {
  local folder name others=""
  for folder in tests/*.Tests; do
    name=$(basename "$folder" .Tests)
    [ "$name" = Game ] || echo "$name $name FullyQualifiedName!=none"
  done
  for folder in tests/Game.Tests/*/; do
    name=$(basename "$folder")
    [[ $name != bin && $name != obj ]] || continue
    echo "Game.$name Game FullyQualifiedName~Hexfable.Tests.$name."
    others+="&FullyQualifiedName!~Hexfable.Tests.$name."
  done
  echo "Game Game ${others#&}"
}

run_batch() {
  local log=$logs/$1 result=0
  dotnet test "tests/$2.Tests/bin/Release/net10.0/Hexfable.$2.Tests.dll" --filter "$3" >"$log" 2>&1 || result=1
  [ $result = 0 ] || cat "$log"
  sed -nE "s/^(Passed|Failed)! +- (.*) - Hexfable.*/\2 - $1/p" "$log"
  return $result
}

# A filter that matches nothing in a project is no news; one line at the end says where tests ran and where none matched.
quiet() { grep -vE '^(Test run for |A total of [0-9]+ test files? matched|No test matches the given testcase filter|$)' || true; }
where_ran() {
  local ran none
  ran=$(sed -nE 's/^(Passed|Failed)! .* - Hexfable\.(.*)\.Tests\.dll.*/\2/p' "$logs/all" | sort | paste -sd, -)
  none=$(sed -nE 's/^No test matches .*Hexfable\.(.*)\.Tests\.dll.*/\1/p' "$logs/all" | sort | paste -sd, -)
  echo "Tests ran in: ${ran:-none}${none:+; none matched in: $none}"
}

if [ $# -gt 0 ]; then
  dotnet test Hexfable.slnx -c Release --no-build --tl:off "$@" >"$logs/all" 2>&1 || status=1
  quiet <"$logs/all"
  where_ran
else
  export logs
  export -f run_batch
  batches | xargs -L 1 -P "$(getconf _NPROCESSORS_ONLN)" bash -c 'run_batch "$@"' - || status=1
fi

[ $status = 0 ] || echo "The run failed; see above."
total() { sed -nE "s/^(Passed|Failed)! .*$1: +([0-9]+),.*/\2/p" "$logs"/* | awk '{ sum += $1 } END { print sum + 0 }'; }
echo "$(total Passed) passed, $(total Failed) failed"
exit $status
