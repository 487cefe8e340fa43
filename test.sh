#!/usr/bin/env bash
# Runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

# The playthrough needs a virtual screen, software OpenGL, fonts, and a way to type and click.
packages=(
  xvfb xauth xdotool x11-xkb-utils libgl1 libglx-mesa0 libgl1-mesa-dri
  libfontconfig1 fonts-dejavu-core fonts-dejavu-extra fonts-noto-color-emoji
  libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
)
if command -v apt-get >/dev/null; then
  missing=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed" ]] || missing+=("$package")
  done
  if ((${#missing[@]})); then
    as_root=(env DEBIAN_FRONTEND=noninteractive)
    ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
  fi
fi

# A test that never ends fails the run, named, once its test host has seen no test start or end for five minutes; the
# longest test takes under a minute. Taking no dump of the host needs nothing beyond the SDK.
dotnet test -c Release --blame-hang --blame-hang-timeout 5m --blame-hang-dump-type none "$@"
