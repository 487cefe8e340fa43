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

# Every process that a test host starts carries this mark, and so does whatever those start in turn; the build and
# other runs do not. A host that hangs is killed and cleans up nothing, so what still carries the mark once the run is
# over was left behind by this run, and is ended here.
mark="VALDRUNE_TEST_RUN=$$.$(date +%s%N)"
log=$(mktemp)

left_running() {
  local environ
  for environ in /proc/[0-9]*/environ; do
    if grep -qszxF "$mark" "$environ"; then
      environ=${environ#/proc/}
      echo "${environ%/environ}"
    fi
  done
}

# Asks first, so that each may end as it would when its test is over, and forces what is still there after 5 s.
end_what_was_left() {
  local pids names=() pid
  mapfile -t pids < <(left_running)
  ((${#pids[@]})) || return 0
  for pid in "${pids[@]}"; do names+=("$(cat "/proc/$pid/comm" 2>/dev/null || echo '?') ($pid)"); done
  kill -TERM "${pids[@]}" 2>/dev/null || true
  for _ in {1..50}; do
    mapfile -t pids < <(left_running)
    ((${#pids[@]})) || break
    sleep 0.1
  done
  if ((${#pids[@]})); then kill -KILL "${pids[@]}" 2>/dev/null || true; fi
  local IFS=,
  echo "Ended what the tests left running:${names[*]/#/ }."
}

trap 'end_what_was_left; rm -f "$log"' EXIT

# A test that never ends fails the run once its test host has seen no test start or end for five minutes, unless the
# arguments give another limit; the longest test takes under a minute. Taking no dump of the host needs nothing beyond
# the SDK.
hang=(--blame-hang-timeout 5m)
for argument in "$@"; do
  if [[ $argument == --blame-hang-timeout* ]]; then hang=(); fi
done
status=0
dotnet test -c Release --blame-hang "${hang[@]}" --blame-hang-dump-type none -e "$mark" "$@" 2>&1 | tee "$log" || status=$?

# A killed host's project still reports the tests that passed before it, as "Passed!", above the news of the abort; the
# run's last lines say what happened.
mapfile -t stopped < <(awk '
  /running when the crash occurred:/ { listing = 1; next }
  listing && (/^[[:space:]]*$/ || /^Th(is|ese) tests? may/) { listing = 0 }
  listing { sub(/^[[:space:]]+/, ""); if (!seen[$0]++) print }' "$log")
if grep -q "The active [Tt]est [Rr]un was aborted" "$log"; then
  end_what_was_left
  if grep -q "inactivity time of .* has elapsed" "$log"; then
    echo "The test run failed: a test hung, and its test host was ended." >&2
  else
    echo "The test run failed: a test host stopped before its tests ended." >&2
  fi
  for name in "${stopped[@]}"; do echo "  $name" >&2; done
  ((status)) || status=1
fi
exit "$status"
