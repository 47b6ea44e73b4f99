# Resident memory by kind of mapping, from a process's /proc/PID/smaps. The C allocator's heaps are the
# main heap and the heaps of its other arenas: 64 MB each, aligned to 64 MB, the part in use readable and
# the rest reserved. Code compiled by the runtime lives in its double-mapped memory; mapped files are the
# libraries, the GL driver and the assemblies; the other anonymous memory is the managed heap, the thread
# stacks and the GL driver's own mappings. Prints one "kind MB" line per kind.
function hex(s,    i, v) { v = 0; for (i = 1; i <= length(s); i++) v = v * 16 + index("0123456789abcdef", substr(s, i, 1)) - 1; return v }
/^[0-9a-f]+-[0-9a-f]+ / {
  split($1, range, "-"); n++; start[n] = hex(range[1]); end[n] = hex(range[2]); name[n] = $6; perm[n] = $2
  next
}
/^Rss:/ { rss[n] = $2 }
END {
  heap = 67108864
  for (i = 1; i <= n; i++) {
    if (name[i] == "[heap]") k = "C-heaps"
    else if (name[i] == "" && start[i] % heap == 0 &&
             (end[i] - start[i] == heap || (i < n && name[i + 1] == "" && perm[i + 1] == "---p" && start[i + 1] == end[i] && end[i + 1] == start[i] + heap))) k = "C-heaps"
    else if (name[i] ~ /^\/memfd:doublemapper/) k = "compiled-code"
    else if (name[i] != "" && name[i] !~ /^\[/) k = "files"
    else k = "other-anonymous"
    kb[k] += rss[i]
  }
  for (k in kb) printf "%s %.1f\n", k, kb[k] / 1024
}
