#!/usr/bin/env bash
# Plays the game without a window: ./playtest.sh --help lists the commands.
set -euo pipefail
root=$(dirname "$0")
. "$root/scripts/setup.sh"

want_fonts
install_missing
build "$root/tools/Playtest"
exec dotnet "$root/tools/Playtest/bin/Release/net10.0/Hexfable.Playtest.dll" "$@"
