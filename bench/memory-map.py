#!/usr/bin/env python3
"""Where a running process's resident memory is, from /proc/PID/smaps: the native heap (malloc:
the graphics driver's textures and buffers, Skia, SDL), anonymous mappings (the .NET heap's
regions, large native allocations, thread stacks), the code and data of each loaded library, and
the rest. Usage: bench/memory-map.py PID [TOP]"""
import collections, re, sys

pid = sys.argv[1]
top = int(sys.argv[2]) if len(sys.argv) > 2 else 12
by_kind = collections.Counter()
by_file = collections.Counter()
anon_sizes = []
name = None
for line in open(f"/proc/{pid}/smaps"):
    head = re.match(r"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$", line)
    if head:
        name = head.group(1).strip()
        continue
    if line.startswith("Rss:"):
        kb = int(line.split()[1])
        if name == "[heap]":
            kind = "native heap (brk)"
        elif name == "":
            kind = "anonymous (GC heap, mmap'd native blocks, stacks)"
            anon_sizes.append(kb)
        elif name.startswith("[stack"):
            kind = "main stack"
        elif name.startswith("/memfd:") or "doublemapper" in name:
            kind = "jitted code (double-mapped)"
        elif name.startswith("/"):
            kind = "files (libraries, assemblies, fonts)"
            by_file[name] += kb
        else:
            kind = name
        by_kind[kind] += kb
total = sum(by_kind.values())
print(f"resident: {total / 1024:.1f} MB")
for kind, kb in by_kind.most_common():
    print(f"  {kb / 1024:8.1f} MB  {kind}")
big = sorted(anon_sizes, reverse=True)[:8]
print("  largest anonymous mappings resident: " + ", ".join(f"{kb / 1024:.1f}" for kb in big) + " MB")
print(f"  the {top} largest files:")
for f, kb in by_file.most_common(top):
    print(f"  {kb / 1024:8.1f} MB  {f}")
