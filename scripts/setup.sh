# Sourced by the scripts at the top of the repository: finds what this machine lacks, and installs it on Debian.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# Hexfable uses no workloads; checking them on a user's first run only prints a warning when the SDK is not theirs.
export DOTNET_SKIP_WORKLOAD_INTEGRITY_CHECK=1
# A build's worker processes end with it, rather than waiting idle beside the game or the tests for a quarter hour.
export MSBUILDDISABLENODEREUSE=1
missing=()

has_command() { command -v "$1" >/dev/null; }
has_library() { PATH="$PATH:/sbin:/usr/sbin" ldconfig -p | grep -F "$1" >/dev/null; }
has_font_for() { has_command fc-list && [ -n "$(fc-list ":lang=$1")" ]; }

# want PACKAGE CHECK...: notes the package as missing unless the check succeeds.
want() {
  local package=$1
  shift
  [ "$(uname)" != Linux ] || "$@" || missing+=("$package")
}

want_fonts() {
  want fontconfig has_command fc-list
  want fonts-noto-cjk has_font_for "ja|zh-cn|zh-tw"
}

want_window() {
  want_fonts
  want libgl1 has_library libGL.so.1
  want libglx-mesa0 has_library libGLX_
  want libxext6 has_library libXext.so.6
  want libxcursor1 has_library libXcursor.so.1
  want libxi6 has_library libXi.so.6
  want libxfixes3 has_library libXfixes.so.3
  want libxrandr2 has_library libXrandr.so.2
  want libpulse0 has_sound_library
}

has_sound_library() { has_library libpulse.so.0 || has_library libasound.so.2; }

# What the .NET SDK itself needs on Linux: TLS and its certificates to fetch packages, and ICU for texts.
want_dotnet() {
  want ca-certificates test -s /etc/ssl/certs/ca-certificates.crt
  want libssl3 has_library libssl.so.3
  want libicu has_library libicuuc.so.
}

# debian_name NAME: the package to install for NAME, whose version in the name differs between releases (libicu72,
# libssl3t64); NAME itself when the archive has it as it stands.
debian_name() {
  apt-cache show "$1" >/dev/null 2>&1 && { echo "$1"; return; }
  apt-cache pkgnames "$1" | grep -E "^$1[0-9]*(t64)?\$" | sort -V | tail -n 1 | grep . || echo "$1"
}

install_missing() {
  if ! has_command dotnet; then
    echo "Hexfable needs the .NET 10 SDK, and 'dotnet' is not on the path." >&2
    exit 1
  fi
  want_dotnet
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=() package packages=()
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  if ! has_command apt-get || ! has_command "${as_root[0]:-env}"; then
    for package in "${missing[@]}"; do packages+=("$(debian_name "$package")"); done
    echo "Hexfable needs these packages (Debian's names); please install them: ${packages[*]}" >&2
    exit 1
  fi
  echo "Installing what Hexfable needs: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  for package in "${missing[@]}"; do packages+=("$(debian_name "$package")"); done
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
}

# build PROJECT: a Release build.
build() { quietly dotnet build "$1" -c Release -v quiet; }

# precompile PROJECT: the program as machine code in its bin/ready, so that it starts fast and does not stutter.
precompile() { quietly dotnet publish "$1" -c Release -v quiet -o "$1/bin/ready"; }

# quietly COMMAND...: speaks only when it fails.
quietly() {
  local output
  output=$("$@" 2>&1) || {
    echo "$output" >&2
    exit 1
  }
}
