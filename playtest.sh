#!/usr/bin/env bash
# Plays the game without a window: ./playtest.sh --help lists the commands.
set -euo pipefail
root=$(dirname "$0")
. "$root/scripts/setup.sh"

want_fonts
display=(env)
if [ "${1:-}" = bench ] && [ "$(uname)" = Linux ]; then
  # On a desktop of this size the window opens at 540 x 960.
  display=(xvfb-run -a -s "-screen 0 1920x1080x24")
  want_window
  want xvfb has_command Xvfb
  want xauth has_command xauth
fi
install_missing
precompile "$root/tools/Playtest"
exec "${display[@]}" dotnet "$root/tools/Playtest/bin/ready/Hexfable.Playtest.dll" "$@"
