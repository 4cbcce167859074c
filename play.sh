#!/usr/bin/env bash
# Builds and starts the game: ./play.sh [--data-dir DIR] [--server URL] [--dev]
set -euo pipefail
root=$(dirname "$0")
. "$root/scripts/setup.sh"

want_window
install_missing
[ -d "$root/src/Desktop/bin/ready" ] || echo "Building Hexfable; the first time takes a minute."
precompile "$root/src/Desktop"
exec dotnet "$root/src/Desktop/bin/ready/Hexfable.Desktop.dll" "$@"
