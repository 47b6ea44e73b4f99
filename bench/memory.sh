#!/usr/bin/env bash
# Resident memory of the desktop game over a long battle: the battle demo runs for MINUTES minutes and its
# resident set is written once a minute, with the game's own line of that minute (resident and managed
# memory, sprite pictures and textures held, made and freed, methods compiled). The growth is read from
# minute 3 on, after warm-up, in all and by kind of mapping (bench/resident-kinds.awk: the C allocator's
# heaps, compiled code, mapped files, other anonymous memory such as the managed heap), so a growth can be
# put down to its source.
#
#   xvfb-run -a -s "-screen 0 1920x1080x24" bench/memory.sh [MINUTES] [PROGRAM]
#
# PROGRAM is the built game as for bench/startup.sh; by default the Release build. at most 30 frames a second.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
minutes="${1:-30}"
program="${2:-$here/src/Gatebreak.Desktop/bin/Release/net10.0/Gatebreak.Desktop.dll}"
command=("$program")
[[ "$program" == *.dll ]] && command=(dotnet "$program")
data="$(mktemp -d)"
log="$data/game.log"
trap 'kill "$pid" 2>/dev/null || true; rm -rf "$data"' EXIT

# Frames enough for more than the minutes at 30 a second; the game is asked to end after the last sample.
XDG_DATA_HOME="$data" "${command[@]}" --battle-demo --stats --frames $(((minutes * 60 + 60) * 30)) >"$log" 2>&1 &
pid=$!

rss() { awk '/^VmRSS/ { print $2 }' "/proc/$pid/status"; }
kinds() { awk -f "$here/bench/resident-kinds.awk" "/proc/$pid/smaps" | sort; }
# The kinds on one line, for the minute's sample: "C-heaps 45.1 compiled-code 12.3 ...".
kinds_line() { kinds | tr '\n' ' '; }
held() { grep -a "Memory at minute" "$log" | tail -1 | sed 's/.*\[Log\] /| game: /' || true; }
mb() { awk -v kb="$1" 'BEGIN { printf "%.1f", kb / 1024 }'; }

# Warm-up is the first 5,400 frames, three minutes at 30 frames a second (first pictures, fonts, music, the
# runtime's first compilations): on a busy machine, which draws fewer frames a minute, it lasts longer, and
# the growth is read from the first minute after it. The resident set swings by a few megabytes within
# seconds with what the frames of that moment draw and with the C heaps' free pages handed back every ten
# seconds (some 3 MB between two hand-backs), so it is sampled every six seconds, which falls at five points
# of that cycle in turn, and each minute reads as the mean of its ten samples (the minute's last sample is
# printed beside it). A game that does not count its frames in that line warms up for three minutes.
warmup_frames=5400
frames_now() { grep -a "Memory at minute" "$log" | tail -1 | sed -n 's/.*minute [0-9]*: \([0-9]*\) frames.*/\1/p' || true; }
from=""
declare -A at frames
sleep 5
for ((m = 0; m <= minutes; m++)); do
  sum=0
  for ((s = 0; s < (m == 0 ? 1 : 10); s++)); do
    ((m == 0)) || sleep 6
    kill -0 "$pid" 2>/dev/null || { echo "the game ended early:" >&2; tail -20 "$log" >&2; exit 1; }
    last=$(rss)
    sum=$((sum + last))
  done
  at[$m]=$((sum / s))
  frames[$m]=$(frames_now)
  if [[ -z "$from" ]] && ((${frames[$m]:-$((m >= 3 ? warmup_frames : 0))} >= warmup_frames || m == minutes)); then
    from=$m
    kinds >"$data/kinds.from"
  fi
  ((m == minutes)) && kinds >"$data/kinds.end"
  echo "minute $m: resident $(mb "${at[$m]}") MB (last sample $(mb "$last")) | $(kinds_line)$(held)"
done
echo "load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "warm-up ($warmup_frames frames) over by minute $from; frames drawn over minutes $from-$minutes:" \
  "$((${frames[$minutes]:-0} - ${frames[$from]:-0})) ($(((${frames[$minutes]:-0} - ${frames[$from]:-0}) / ((minutes - from > 0 ? minutes - from : 1) * 60))) a second)"
echo "resident growth over minutes $from-$minutes (minute means): $(mb $((at[$minutes] - at[$from]))) MB"
# The mean of the first five minutes after warm-up against the last five reads the trend.
if ((minutes - from >= 9)); then
  mean() { local sum=0; for ((m = $1; m < $1 + 5; m++)); do sum=$((sum + at[$m])); done; echo $((sum / 5)); }
  first=$(mean $from); final=$(mean $((minutes - 4)))
  echo "resident trend, mean of minutes $from-$((from + 4)) against $((minutes - 4))-$minutes:" \
    "$(mb "$first") -> $(mb "$final") MB ($(mb $((final - first))) MB)"
fi
join "$data/kinds.from" "$data/kinds.end" | awk '{ printf "  %-16s %6.1f -> %6.1f MB (%+.1f)\n", $1, $2, $3, $3 - $2 }'
# Asked to end, the game ends as its close button does and writes what its frames cost, so settings that
# change the compiled code can be weighed for speed too (a busy machine draws fewer than 30 frames a second).
kill -TERM "$pid" 2>/dev/null || true
wait "$pid" || true
grep -a -m1 "frame stats" "$log" | sed 's/.*\[Log\] /game: /' || true
