# Sourced by run.sh, test.sh and publish.sh: makes sure that the SDK and the system packages they need are there.

# A window with OpenGL 3.3, font lookup, and a font with Chinese characters.
play_packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-wqy-microhei)
# A display without a screen, and a hand to move its mouse.
test_packages=(xvfb xauth xdotool)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

require_sdk() {
  if ! dotnet --list-sdks 2>/dev/null | grep -Eq '^[1-9][0-9]\.'; then
    echo "Beaconshore is built with the .NET SDK, version 10 or later. Install it and try again." >&2
    exit 1
  fi
}

# Installs those of the named packages that are missing, or names them and fails when it may not.
# Systems without Debian's package manager are left alone: the game itself says what it lacks.
require_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
      apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 && return 0
  fi
  echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
  return 1
}
