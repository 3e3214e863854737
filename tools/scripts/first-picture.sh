#!/usr/bin/env bash
# Times how long published builds take to show their first picture, starting them in turn so that the machine's load
# falls on each alike. Publishes nothing: give it the folders of builds made by publish.sh.
#
#   tools/scripts/first-picture.sh [-n STARTS] [-k FOLDER] BUILD [BUILD...]
#
# Each start gets an empty data folder and a 1280 x 720 window on a display of its own. first-picture.py starts the
# game there and reads the screen back every 10 ms until it is not black; a start's time runs from just before the game
# is started to the end of that reading. Beside it stands the processor time that the game's main thread had taken by
# then, which the load moves less. With -k the first picture of each start, as it was read, is kept in FOLDER. The
# last lines are the times of each build, their medians, and the load before and after.
set -euo pipefail

starts=5
keep=
while getopts n:k: option; do
  case $option in
    n) starts=$OPTARG ;;
    k) keep=$OPTARG ;;
    *) exit 2 ;;
  esac
done
shift $((OPTIND - 1))
if [ $# -eq 0 ]; then
  echo "Usage: $0 [-n STARTS] [-k FOLDER] BUILD [BUILD...]" >&2
  exit 2
fi
for build in "$@"; do
  if [ ! -x "$build/Beaconshore" ]; then
    echo "$build holds no published game." >&2
    exit 2
  fi
done
for tool in Xvfb python3; do
  command -v $tool >/dev/null || { echo "$tool is missing (Debian: xvfb, python3)." >&2; exit 2; }
done
watcher=$(dirname "$0")/first-picture.py

scratch=$(mktemp -d)
display=
trap '[ -n "$display" ] && kill "$display" 2>/dev/null; rm -rf "$scratch"' EXIT
[ -n "$keep" ] && mkdir -p "$keep"

# Times one start of the build in $1, on a fresh display; prints the seconds and the main thread's processor seconds,
# or "none none" after 30 s.
time_start() {
  local build=$1 picture=$2 number
  number=$(shuf -i 200-899 -n 1)
  while [ -e /tmp/.X$number-lock ]; do number=$(shuf -i 200-899 -n 1); done
  Xvfb :$number -screen 0 1280x720x24 -nolisten tcp 2>/dev/null &
  display=$!

  rm -rf "$scratch/data"
  mkdir "$scratch/data"
  python3 "$watcher" :$number "$build" "$scratch/data" $picture
  kill $display 2>/dev/null || true
  wait $display 2>/dev/null || true
  display=
}

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else printf "%.3f\n", (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

load_before=$(cut -d' ' -f1-3 /proc/loadavg)
declare -A times processors
for start in $(seq "$starts"); do
  index=0
  for build in "$@"; do
    index=$((index + 1))
    picture=
    [ -n "$keep" ] && picture=$keep/build$index-start$start.png
    read -r seconds processor < <(time_start "$build" "$picture")
    echo "start $start, $build: $seconds s, main thread $processor s (load $(cut -d' ' -f1 /proc/loadavg))"
    times[$index]="${times[$index]:-} $seconds"
    processors[$index]="${processors[$index]:-} $processor"
  done
done

index=0
for build in "$@"; do
  index=$((index + 1))
  echo "$build:${times[$index]}; median $(echo "${times[$index]}" | tr ' ' '\n' | grep -v '^$' | grep -v none | median) s;" \
    "main thread's median $(echo "${processors[$index]}" | tr ' ' '\n' | grep -v '^$' | grep -v none | median) s"
done
echo "load before $load_before, after $(cut -d' ' -f1-3 /proc/loadavg)"
