#!/usr/bin/env python3
"""Records a sound server's output with the time that each stretch arrived, and reads latency and dropouts from it.

record OUT.raw SECONDS|- : records the monitor of the sink 'rec' until killed or SECONDS pass; writes OUT.raw (s16le
stereo 44.1 kHz) and OUT.raw.times (lines 'frames_so_far monotonic_ns').
latency OUT.raw EVENTS : EVENTS holds 'click KIND NS' lines; prints the delay from each click to the first sound after it.
dropouts OUT.raw : counts runs of exact silence of 5 ms or more that loud sound enters or leaves abruptly.
"""
import array, ctypes, sys, time, signal, statistics

RATE = 44100

def record(out, seconds):
    pa = ctypes.CDLL("libpulse-simple.so.0")
    class Spec(ctypes.Structure):
        _fields_ = [("format", ctypes.c_int), ("rate", ctypes.c_uint32), ("channels", ctypes.c_uint8)]
    class Attr(ctypes.Structure):
        _fields_ = [(n, ctypes.c_uint32) for n in ("maxlength", "tlength", "prebuf", "minreq", "fragsize")]
    pa.pa_simple_new.restype = ctypes.c_void_p
    pa.pa_simple_new.argtypes = [ctypes.c_char_p, ctypes.c_char_p, ctypes.c_int, ctypes.c_char_p, ctypes.c_char_p,
                                 ctypes.POINTER(Spec), ctypes.c_void_p, ctypes.POINTER(Attr), ctypes.POINTER(ctypes.c_int)]
    pa.pa_simple_read.argtypes = [ctypes.c_void_p, ctypes.c_void_p, ctypes.c_size_t, ctypes.POINTER(ctypes.c_int)]
    frames = 220  # 5 ms a read, so that the time of arrival is close to the time of playing
    spec = Spec(3, RATE, 2)
    attr = Attr(0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFFFFF, frames * 4)
    err = ctypes.c_int()
    s = pa.pa_simple_new(None, b"soundcheck", 2, b"rec.monitor", b"record", ctypes.byref(spec), None,
                         ctypes.byref(attr), ctypes.byref(err))
    if not s:
        sys.exit(f"cannot record: {err.value}")
    buf = ctypes.create_string_buffer(frames * 4)
    stop = [False]
    signal.signal(signal.SIGTERM, lambda *_: stop.__setitem__(0, True))
    signal.signal(signal.SIGINT, lambda *_: stop.__setitem__(0, True))
    end = time.monotonic() + seconds if seconds else None
    total = 0
    with open(out, "wb") as audio, open(out + ".times", "w") as times:
        while not stop[0] and (end is None or time.monotonic() < end):
            if pa.pa_simple_read(s, buf, frames * 4, ctypes.byref(err)) < 0:
                break
            now = time.monotonic_ns()
            audio.write(buf.raw)
            total += frames
            times.write(f"{total} {now}\n")

def load(path):
    samples = array.array("h")
    with open(path, "rb") as f:
        samples.frombytes(f.read())
    pairs = [tuple(map(int, line.split())) for line in open(path + ".times")]
    # A frame was played no later than the read that brought it; the read that waited least tells the clock.
    offset = min(ns - frames * 1e9 / RATE for frames, ns in pairs)
    return samples, offset

def frame_at(ns, offset):
    return int((ns - offset) * RATE / 1e9)

def latency(path, events):
    samples, offset = load(path)
    n = len(samples) // 2
    rows = []
    lines = [line.split() for line in open(events)]
    lines = [(p[0], p[1], int(p[2])) for p in lines if len(p) >= 3 and p[0] in ("click", "play") and p[2].isdigit()]
    for index, (what, kind, ns) in enumerate(lines):
        if what != "click":
            continue
        played = next((t for w, _, t in lines[index + 1:] if w == "play"), None)
        start = frame_at(ns, offset)
        # The new sound begins where the output grows well beyond what rang at the click.
        ringing = max((abs(samples[i]) for i in range(max(0, 2 * (start - 2205)), max(0, 2 * start))), default=0)
        threshold = max(200, 4 * ringing)
        found = None
        for f in range(max(start, 0), min(start + RATE, n)):
            if abs(samples[2 * f]) > threshold or abs(samples[2 * f + 1]) > threshold:
                found = f
                break
        quiet = ringing <= 200
        heard = None if found is None else (found - start) * 1000 / RATE
        rows.append((kind, heard, quiet, None if played is None else (played - ns) / 1e6))
    for kind in sorted({r[0] for r in rows}):
        got = [r[1] for r in rows if r[0] == kind]
        print(f"{kind}: " + ", ".join("none" if d is None else f"{d:.0f}" for d in got) + " ms"
              + ("" if all(r[2] for r in rows if r[0] == kind) else " (some sound still rang at a click)"))
        posts = [r[3] for r in rows if r[0] == kind]
        print("  of which the game took to play it: " + ", ".join("?" if p is None else f"{p:.0f}" for p in posts)
              + " ms")
        outs = [r[1] - r[3] for r in rows if r[0] == kind and r[1] and r[3] is not None]
        if outs:
            print(f"  and the output took, median {statistics.median(outs):.0f} ms, max {max(outs):.0f} ms")
        ok = [d for d in got if d is not None]
        if ok:
            print(f"  first {got[0] if got[0] is None else round(got[0])} ms; median {statistics.median(ok):.0f} ms, "
                  f"max {max(ok):.0f} ms over {len(ok)}")

def dropouts(path):
    samples, _ = load(path)
    n = len(samples) // 2
    least = int(0.005 * RATE)
    found = []
    f = 0
    # Skip the silence before the first sound and after the last.
    first = next((i for i in range(n) if samples[2 * i] or samples[2 * i + 1]), n)
    last = next((i for i in range(n - 1, -1, -1) if samples[2 * i] or samples[2 * i + 1]), -1)
    f = first
    while f < last:
        if samples[2 * f] == 0 and samples[2 * f + 1] == 0:
            g = f
            while g < last and samples[2 * g] == 0 and samples[2 * g + 1] == 0:
                g += 1
            # A second or more of silence is the game starting again, not a dropout.
            if least <= g - f < RATE:
                edge = max(abs(samples[2 * (f - 1)]), abs(samples[2 * (f - 1) + 1]),
                           abs(samples[2 * g]), abs(samples[2 * g + 1]))
                if edge > 300:
                    found.append(((f) / RATE, (g - f) * 1000 / RATE, edge))
            f = g
        else:
            f += 1
    print(f"{(last - first) / RATE:.0f} s of sound, {len(found)} dropouts of 5 ms or more"
          + (f", the longest {max(d for _, d, _ in found):.0f} ms" if found else ""))
    for at, ms, edge in found[:20]:
        print(f"  at {at:.2f} s: {ms:.1f} ms (edge {edge})")

if __name__ == "__main__":
    command = sys.argv[1]
    if command == "record":
        record(sys.argv[2], None if sys.argv[3] == "-" else float(sys.argv[3]))
    elif command == "latency":
        latency(sys.argv[2], sys.argv[3])
    elif command == "dropouts":
        dropouts(sys.argv[2])
