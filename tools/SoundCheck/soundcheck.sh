#!/usr/bin/env bash
# Measures the game's sound from what a sound server really plays, in a window under Xvfb:
#   tools/SoundCheck/soundcheck.sh latency [--display :N]
#       ten taps on the board and ten clicks on the map's tabs; the delay from each click to its sound
#   tools/SoundCheck/soundcheck.sh dropouts [--display :N] [--seconds S] [--core C]
#       the game and a busy loop kept to core C, for S seconds of play; gaps of 5 ms or more in the sound
# It installs what it needs (Xvfb, pulseaudio and its tools, python3) as the other scripts do. The sound server is a
# private one with a null sink, recorded from that sink's monitor; nothing reaches the machine's own sound.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
mode=${1:?latency or dropouts}
shift
display=:99 seconds=150 core=$(($(nproc) - 2))
while [ $# -gt 0 ]; do
  case $1 in
    --display) display=$2; shift 2 ;;
    --seconds) seconds=$2; shift 2 ;;
    --core) core=$2; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done

. "$root/scripts/setup.sh"
want_window
want xvfb has_command Xvfb
want pulseaudio has_command pulseaudio
want pulseaudio-utils has_command pactl
want python3 has_command python3
install_missing
precompile "$root/tools/Playtest"
work=$(mktemp -d)
pids=()
finish() {
  for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
  wait 2>/dev/null || true
  echo "The recording and the game's lines are in $work."
}
trap finish EXIT

Xvfb "$display" -screen 0 1920x1080x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
pids+=($!)
mkdir -p "$work/pulse"
PULSE_RUNTIME_PATH=$work/pulse PULSE_STATE_PATH=$work/pulse HOME=$work/pulse \
  pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit --use-pid-file=no \
  -L "module-native-protocol-unix socket=$work/pulse/native auth-anonymous=1" \
  -L "module-null-sink sink_name=rec rate=44100" >"$work/pulse.log" 2>&1 &
pulse=$!
pids+=($pulse)
export DISPLAY=$display PULSE_SERVER=unix:$work/pulse/native SDL_AUDIODRIVER=pulseaudio
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
# With the runtime settings of the game's own executable, as a player has them.
ready=$root/tools/Playtest/bin/ready
playtest=(dotnet exec --runtimeconfig "$ready/Hexfable.Desktop.runtimeconfig.json" "$ready/Hexfable.Playtest.dll" probe)

case $mode in
  latency)
    python3 "$here/soundcheck.py" record "$work/sound.raw" - &
    recorder=$!
    pids+=($recorder)
    sleep 0.5
    "${playtest[@]}" Taps >"$work/events" 2>"$work/errors"
    sleep 1
    kill "$recorder"
    wait "$recorder" || true
    echo "Load: $(uptime)"
    python3 "$here/soundcheck.py" latency "$work/sound.raw" "$work/events"
    ;;
  dropouts)
    # The sound server and the recorder on the next core, so that only the game shares its core with the busy loop.
    taskset -a -p -c $((core + 1)) "$pulse" >/dev/null
    taskset -c $((core + 1)) python3 "$here/soundcheck.py" record "$work/sound.raw" - &
    recorder=$!
    pids+=($recorder)
    taskset -c "$core" bash -c 'while :; do :; done' &
    pids+=($!)
    echo "Load at the start: $(uptime)"
    start=$SECONDS
    while [ $((SECONDS - start)) -lt "$seconds" ]; do
      taskset -c "$core" "${playtest[@]}" Play >>"$work/events" 2>>"$work/errors"
    done
    echo "Load at the end: $(uptime)"
    kill "$recorder"
    wait "$recorder" || true
    python3 "$here/soundcheck.py" dropouts "$work/sound.raw"
    ;;
  *) echo "latency or dropouts, not $mode" >&2; exit 2 ;;
esac
