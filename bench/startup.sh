#!/usr/bin/env bash
# Start-up of the desktop game as a player waits for it: milliseconds from launching the program to the
# first frame on the screen and to the tables loaded, the median of five starts (each a new process).
#
#   xvfb-run -a -s "-screen 0 1920x1080x24" bench/startup.sh [PROGRAM [OPTION...]]
#
# PROGRAM is the built game: a published executable (dotnet publish -c Release -r linux-x64
# src/Gatebreak.Desktop) or a Gatebreak.Desktop.dll, run with dotnet; by default the Release build. Options
# after it go to the game (--lang ko, say).
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
program="${1:-$here/src/Gatebreak.Desktop/bin/Release/net10.0/Gatebreak.Desktop.dll}"
options=("${@:2}")
runs=5
command=("$program")
[[ "$program" == *.dll ]] && command=(dotnet "$program")
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

stamp() { date -d "$1" +%s%3N; }
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

frames=(); tables=()
# The machine may be shared: its load is printed with the figures, which are only comparable at a like load.
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
for ((i = 1; i <= runs; i++)); do
  start=$(date +%s%3N)
  # a fresh user data folder each time: no saved settings, a new embedded server database
  log=$(XDG_DATA_HOME="$data/$i" "${command[@]}" "${options[@]}" --stats --frames 75 2>&1)
  first=$(grep -m1 "First frame shown" <<<"$log" | cut -c1-23)
  loaded=$(grep -m1 "Tables loaded" <<<"$log" | cut -c1-23)
  [[ -n "$first" && -n "$loaded" ]] || { echo "run $i: no start-up lines in the log" >&2; echo "$log" >&2; exit 1; }
  frames+=($(( $(stamp "$first") - start )))
  tables+=($(( $(stamp "$loaded") - start )))
  echo "run $i: first frame ${frames[-1]} ms, tables loaded ${tables[-1]} ms"
  # where the time went, when the program tells it (the phases' ends, ms after the process began)
  grep "Start-up (ms" <<<"$log" | cut -c25- | sed 's/^/    /' || true
done
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "median of $runs: first frame $(printf '%s\n' "${frames[@]}" | median) ms," \
  "tables loaded $(printf '%s\n' "${tables[@]}" | median) ms"
