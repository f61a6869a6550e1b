#!/usr/bin/env python3
"""Makes every sound of Sunnyside Days from nothing.

Interface sounds, typing and the fight effects are synthesised sample by sample here. Voice lines
are spoken by speech synthesis, every speaker in a voice of their own: festival and hts_engine
with festival's HTS voice for Mrs. Sunnyside and the children, flite for the principal; sox
shapes them, and their loudness is set here. No recording or sample pack goes into any file.
The WAV files are written to src/Content/Assets/Sounds/ and committed, so the game and CI never
need these tools. Only the Python standard library is used.

    python3 tools/sounds/make_sounds.py              # all sounds
    python3 tools/sounds/make_sounds.py Click Typing # just these
    python3 tools/sounds/make_sounds.py --check      # only report on the committed files
    python3 tools/sounds/make_sounds.py --cast DIR   # every speaker saying one sentence, to compare
"""

import argparse
import math
import random
import shutil
import struct
import subprocess
import sys
import tempfile
import wave
import zlib
from dataclasses import dataclass
from pathlib import Path

OUT_DIR = Path(__file__).resolve().parents[2] / "src" / "Content" / "Assets" / "Sounds"

UI_RATE = 44100     # short, bright sounds keep their top end
VOICE_RATE = 22050  # speech and effects; more would only cost size
TARGET_PEAK_DB = -3.0  # peak of the fight effects; voice lines are set by loudness instead
MAX_TOTAL_BYTES = 12 * 1024 * 1024  # every talk voiced: about 10 MB of speech


# ---------------------------------------------------------------------------------------------
# Sample helpers
# ---------------------------------------------------------------------------------------------

def seeded(name):
    # hash() changes between runs; crc32 gives every sound the same noise on every machine.
    return random.Random(zlib.crc32(name.encode("ascii")))


def write_wav(path, samples, rate):
    frames = bytearray()
    for s in samples:
        v = int(round(max(-1.0, min(1.0, s)) * 32767.0))
        frames += struct.pack("<h", v)
    with wave.open(str(path), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(rate)
        w.writeframes(bytes(frames))


def read_wav(path):
    with wave.open(str(path), "rb") as w:
        if w.getsampwidth() != 2:
            raise SystemExit(f"{path}: expected 16-bit samples")
        channels, rate, count = w.getnchannels(), w.getframerate(), w.getnframes()
        raw = struct.unpack(f"<{count * channels}h", w.readframes(count))
    if channels > 1:
        raw = [sum(raw[i:i + channels]) / channels for i in range(0, len(raw), channels)]
    return [v / 32768.0 for v in raw], rate


def peak(samples):
    return max((abs(s) for s in samples), default=0.0)


def normalise(samples, peak_db=TARGET_PEAK_DB):
    p = peak(samples)
    if p == 0.0:
        return samples
    g = (10.0 ** (peak_db / 20.0)) / p
    return [s * g for s in samples]


def add_into(dest, src, start, gain=1.0, wrap=False):
    """Mixes src into dest from sample `start`; with wrap, what runs past the end comes round to
    the beginning, so a loop has no seam."""
    n = len(dest)
    for i, s in enumerate(src):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        dest[j] += s * gain


def fade(samples, rate, fade_in, fade_out):
    n = len(samples)
    a, b = int(fade_in * rate), int(fade_out * rate)
    for i in range(min(a, n)):
        samples[i] *= i / a
    for i in range(min(b, n)):
        samples[n - 1 - i] *= i / b
    return samples


class Biquad:
    """RBJ cookbook filter; set() may be called between samples for sweeps."""

    def __init__(self, kind, freq, q, rate):
        self.kind, self.rate = kind, rate
        self.x1 = self.x2 = self.y1 = self.y2 = 0.0
        self.set(freq, q)

    def set(self, freq, q):
        w = 2.0 * math.pi * min(freq, self.rate * 0.45) / self.rate
        cw, alpha = math.cos(w), math.sin(w) / (2.0 * q)
        if self.kind == "lowpass":
            b0, b1, b2 = (1 - cw) / 2, 1 - cw, (1 - cw) / 2
        elif self.kind == "highpass":
            b0, b1, b2 = (1 + cw) / 2, -(1 + cw), (1 + cw) / 2
        else:  # bandpass, 0 dB peak
            b0, b1, b2 = alpha, 0.0, -alpha
        a0 = 1 + alpha
        self.b0, self.b1, self.b2 = b0 / a0, b1 / a0, b2 / a0
        self.a1, self.a2 = -2 * cw / a0, (1 - alpha) / a0

    def step(self, x):
        y = self.b0 * x + self.b1 * self.x1 + self.b2 * self.x2 - self.a1 * self.y1 - self.a2 * self.y2
        self.x2, self.x1, self.y2, self.y1 = self.x1, x, self.y1, y
        return y

    def run(self, samples):
        return [self.step(x) for x in samples]


def noise(rng, count):
    return [rng.uniform(-1.0, 1.0) for _ in range(count)]


def burst(rng, rate, length, kind, freq, q, decay, attack=0.0005):
    """A noise burst through one filter with an exponential tail: the building block of clicks,
    keys and impacts."""
    n = int(length * rate)
    f = Biquad(kind, freq, q, rate)
    out = []
    tail = max(1, n // 5)
    for i in range(n):
        t = i / rate
        # The last fifth fades to zero so a burst cut short never ends in a click of its own.
        env = min(1.0, t / attack) * math.exp(-t / decay) * min(1.0, (n - i) / tail)
        out.append(f.step(rng.uniform(-1.0, 1.0)) * env)
    return out


def bell(rate, freq, length, decay, partials, attack=0.004, detune=0.0):
    """Additive tone: partials are (ratio, amplitude, decay factor); high partials die sooner,
    which is what makes it ring like a bell rather than buzz."""
    n = int(length * rate)
    out = [0.0] * n
    for ratio, amp, dfac in partials:
        f = freq * ratio * (1.0 + detune)
        if f >= rate * 0.45:
            continue
        w = 2.0 * math.pi * f / rate
        d = decay * dfac
        for i in range(n):
            t = i / rate
            out[i] += amp * math.sin(w * i) * math.exp(-t / d)
    a = int(attack * rate)
    for i in range(min(a, n)):
        out[i] *= i / a
    return out


# ---------------------------------------------------------------------------------------------
# Interface sounds
# ---------------------------------------------------------------------------------------------

def make_click():
    rate, rng = UI_RATE, seeded("Click")
    n = int(0.060 * rate)
    out = [0.0] * n
    # A rounded pop: a short tone gliding down from 1.4 kHz, like a soft plastic key.
    phase = 0.0
    for i in range(n):
        t = i / rate
        f = 700.0 + 700.0 * math.exp(-t / 0.006)
        phase += 2.0 * math.pi * f / rate
        out[i] = math.sin(phase) * math.exp(-t / 0.009) * min(1.0, t / 0.0008)
    add_into(out, burst(rng, rate, 0.012, "bandpass", 3500.0, 1.2, 0.0015), 0, 0.35)
    return rate, fade(normalise(out, -6.0), rate, 0.0, 0.010)


COIN_PARTIALS = [(1.0, 1.0, 1.0), (2.32, 0.55, 0.6), (3.87, 0.35, 0.4), (5.41, 0.2, 0.25)]


def make_coins_counting():
    rate, rng = UI_RATE, seeded("CoinsCounting")
    length = 0.6
    out = [0.0] * int(length * rate)
    # Eight pings evenly spaced with a little jitter, wrapped round the end so the loop is seamless.
    count = 8
    for k in range(count):
        start = (k + rng.uniform(-0.2, 0.2)) * length / count
        freq = rng.choice([2093.0, 2349.0, 2637.0, 3136.0]) * rng.uniform(0.99, 1.01)
        ping = bell(rate, freq, 0.22, 0.06, COIN_PARTIALS, attack=0.0008)
        add_into(ping, burst(rng, rate, 0.01, "highpass", 5000.0, 0.7, 0.0012), 0, 0.4)
        add_into(out, ping, int((start % length) * rate), rng.uniform(0.65, 1.0), wrap=True)
    return rate, normalise(out, -4.0)


BELL_PARTIALS = [(1.0, 1.0, 1.0), (2.0, 0.35, 0.55), (3.01, 0.12, 0.35), (4.17, 0.08, 0.2), (5.43, 0.04, 0.12)]


def make_success():
    rate = UI_RATE
    length = 1.2
    out = [0.0] * int(length * rate)
    # C major rising to the octave; the last note rings out.
    notes = [(0.00, 523.25), (0.11, 659.25), (0.22, 783.99), (0.33, 1046.50)]
    for k, (start, freq) in enumerate(notes):
        last = k == len(notes) - 1
        tone = bell(rate, freq, length - start, 0.45 if last else 0.22, BELL_PARTIALS)
        shimmer = bell(rate, freq, length - start, 0.45 if last else 0.22, BELL_PARTIALS, detune=0.003)
        add_into(out, [a + 0.5 * b for a, b in zip(tone, shimmer)], int(start * rate), 1.0 if last else 0.8)
    return rate, fade(normalise(out, -4.0), rate, 0.0, 0.15)


def make_toast_ready():
    rate = UI_RATE
    length = 0.9
    out = [0.0] * int(length * rate)
    # The toaster's pop: a springy clunk of noise, then a small kitchen-timer ding a fifth apart.
    rng = seeded("toast")
    add_into(out, burst(rng, rate, 0.08, "bandpass", 900.0, 1.2, 0.02), 0, 0.8)
    add_into(out, burst(rng, rate, 0.05, "bandpass", 2400.0, 2.0, 0.012), int(0.015 * rate), 0.5)
    for start, freq, gain in ((0.09, 1318.5, 0.9), (0.2, 1975.5, 0.7)):
        add_into(out, bell(rate, freq, length - start, 0.28, BELL_PARTIALS), int(start * rate), gain)
    return rate, fade(normalise(out, -5.0), rate, 0.0, 0.1)


def make_failure():
    rate = UI_RATE
    length = 1.2
    n = int(length * rate)
    # Three muted-horn notes falling a semitone each; a lowpass opens and closes on every note
    # (the "wah"), and the last one wobbles. Harmonics stop early so it stays soft, not buzzy.
    notes = [(0.00, 0.30, 311.13), (0.32, 0.30, 293.66), (0.64, 0.56, 277.18)]
    raw = [0.0] * n
    cutoff = [300.0] * n
    for k, (start, dur, freq) in enumerate(notes):
        last = k == len(notes) - 1
        phase = 0.0
        s0 = int(start * rate)
        for i in range(int(dur * rate)):
            t = i / rate
            f = freq * (1.0 + (0.012 * math.sin(2 * math.pi * 5.5 * t) * min(1.0, t / 0.15) if last else 0.0))
            if last:
                f *= 1.0 - 0.03 * (t / dur)
            phase += 2.0 * math.pi * f / rate
            v = sum(math.sin(h * phase) / h for h in range(1, 9))
            env = min(1.0, t / 0.03) * min(1.0, (dur - t) / 0.06)
            raw[s0 + i] += v * env
            wah = math.sin(math.pi * min(1.0, t / (0.28 if not last else 0.45)))
            cutoff[s0 + i] = 350.0 + 1100.0 * wah
    lp = Biquad("lowpass", 350.0, 1.4, rate)
    out = []
    for i, x in enumerate(raw):
        if i % 32 == 0:
            lp.set(cutoff[i], 1.4)
        out.append(lp.step(x))
    return rate, fade(normalise(out, -5.0), rate, 0.005, 0.08)


def make_typing():
    rate, rng = UI_RATE, seeded("Typing")
    length = 2.0
    out = [0.0] * int(length * rate)
    # Gaps between keys are uneven, as in real typing, then scaled so they add up to exactly the
    # loop length: the gap over the loop point is as natural as any other.
    gaps = []
    while sum(gaps) < length:
        g = rng.uniform(0.045, 0.11)
        if rng.random() < 0.12:
            g = rng.uniform(0.12, 0.18)  # a short pause between words
        gaps.append(g)
    scale = length / sum(gaps)
    t = 0.0
    for g in gaps:
        space = rng.random() < 0.1
        key = burst(rng, rate, 0.02, "bandpass", rng.uniform(2400.0, 3800.0), 1.5, rng.uniform(0.0015, 0.003))
        body = burst(rng, rate, 0.04, "bandpass", 260.0 if space else rng.uniform(450.0, 700.0), 2.0,
                     0.012 if space else 0.006)
        add_into(body, key, 0, 0.8 if space else 1.1)
        add_into(out, body, int(t * rate), rng.uniform(0.55, 1.0), wrap=True)
        t += g * scale
    return rate, normalise(out, -5.0)


# ---------------------------------------------------------------------------------------------
# Fight effects
# ---------------------------------------------------------------------------------------------

def whoosh(rng, rate, length, low, high, peak_at):
    """Air rushing past: noise through a band that sweeps up and back down as it swells."""
    n = int(length * rate)
    bp = Biquad("bandpass", low, 1.2, rate)
    out = []
    for i in range(n):
        x = i / n
        env = math.sin(math.pi * min(1.0, x / (2 * peak_at))) ** 2 if x < peak_at else \
            math.cos(0.5 * math.pi * (x - peak_at) / (1 - peak_at)) ** 2
        if i % 16 == 0:
            bp.set(low + (high - low) * env, 1.2)
        out.append(bp.step(rng.uniform(-1.0, 1.0)) * env)
    return out


def thud(rng, rate, length, f_start, f_end, decay, grit):
    """An impact: a tone that drops in pitch as it dies, with a crack of noise on the front."""
    n = int(length * rate)
    out = [0.0] * n
    phase = 0.0
    for i in range(n):
        t = i / rate
        f = f_end + (f_start - f_end) * math.exp(-t / 0.03)
        phase += 2.0 * math.pi * f / rate
        out[i] = math.tanh(2.0 * math.sin(phase)) * math.exp(-t / decay) * min(1.0, t / 0.001)
    add_into(out, burst(rng, rate, 0.05, "lowpass", 2500.0, 0.8, 0.008), 0, grit)
    return out


def make_vacuum_cleaner():
    """The vacuum cleaner running, made to loop: the motor's hum and whine over the rush of air,
    with the tail cross-faded into the head so the loop has no seam."""
    rate, rng = VOICE_RATE, seeded("Vacuum_Cleaner")
    length, overlap = 2.0, 0.25
    n, m = int(length * rate), int(overlap * rate)
    air = Biquad("bandpass", 1400.0, 0.6, rate).run(noise(rng, n + m))
    rumble = Biquad("lowpass", 260.0, 0.7, rate).run(noise(rng, n + m))
    out = []
    for i in range(n + m):
        t = i / rate
        # A motor at 118 Hz with its buzz, and the fan's whine; both wobble a little, as motors do.
        wobble = 1.0 + 0.004 * math.sin(2 * math.pi * 3.0 * t)
        hum = math.tanh(1.6 * math.sin(2 * math.pi * 118.0 * wobble * t)) * 0.35
        whine = math.sin(2 * math.pi * 940.0 * wobble * t) * 0.08 + math.sin(2 * math.pi * 1880.0 * wobble * t) * 0.03
        out.append(air[i] * 0.9 + rumble[i] * 0.8 + hum + whine)
    loop = out[:n]
    for i in range(m):
        g = i / m
        loop[i] = loop[i] * g + out[n + i] * (1.0 - g)
    return rate, normalise(loop, -9.0)


def make_air_push():
    rate, rng = VOICE_RATE, seeded("Air_Push")
    out = whoosh(rng, rate, 0.65, 350.0, 2600.0, 0.4)
    return rate, fade(normalise(out), rate, 0.01, 0.08)


def make_boxing():
    rate, rng = VOICE_RATE, seeded("Boxing")
    lead = 0.07
    out = [0.0] * int(0.45 * rate)
    add_into(out, whoosh(rng, rate, lead + 0.02, 600.0, 2200.0, 0.8), 0, 0.25)
    add_into(out, thud(rng, rate, 0.38, 160.0, 60.0, 0.07, 0.9), int(lead * rate))
    add_into(out, burst(rng, rate, 0.06, "bandpass", 1100.0, 1.0, 0.012), int(lead * rate), 0.6)  # glove slap
    return rate, fade(normalise(out), rate, 0.0, 0.05)


def make_kicking():
    rate, rng = VOICE_RATE, seeded("Kicking")
    lead = 0.16
    out = [0.0] * int(0.6 * rate)
    add_into(out, whoosh(rng, rate, lead + 0.03, 300.0, 1500.0, 0.75), 0, 0.4)
    add_into(out, thud(rng, rate, 0.44, 120.0, 45.0, 0.1, 0.6), int(lead * rate))
    add_into(out, burst(rng, rate, 0.1, "lowpass", 700.0, 0.9, 0.02), int(lead * rate), 0.7)  # cloth and body
    return rate, fade(normalise(out), rate, 0.0, 0.06)


# ---------------------------------------------------------------------------------------------
# The house and the clinic
# ---------------------------------------------------------------------------------------------

def make_sliding_door():
    """The clinic's glass doors parting: a soft motor hum under a long breath of air."""
    rate, rng = VOICE_RATE, seeded("Sliding_Door")
    length = 0.9
    out = whoosh(rng, rate, length, 200.0, 900.0, 0.45)
    n = len(out)
    for i in range(n):
        t = i / rate
        env = math.sin(math.pi * i / n) ** 1.5
        out[i] = 0.6 * out[i] + 0.25 * env * math.sin(2.0 * math.pi * 110.0 * t) * (1.0 + 0.3 * math.sin(2.0 * math.pi * 7.0 * t))
    return rate, fade(normalise(out, -6.0), rate, 0.02, 0.15)


def make_door_swing():
    """A house door on its hinges: a short wooden creak that rises, then the air it pushes."""
    rate, rng = VOICE_RATE, seeded("Door_Swing")
    length = 0.7
    n = int(length * rate)
    out = [0.0] * n
    phase = 0.0
    for i in range(n):
        t = i / rate
        # The creak: a rough tone gliding up, its buzz from a fast flutter of the amplitude.
        f = 260.0 + 240.0 * (t / length)
        phase += 2.0 * math.pi * f / rate
        flutter = 0.5 + 0.5 * math.sin(2.0 * math.pi * 38.0 * t)
        env = min(1.0, t / 0.04) * math.exp(-t / 0.3)
        out[i] = math.tanh(3.0 * math.sin(phase)) * flutter * env * 0.5
    add_into(out, whoosh(rng, rate, length, 250.0, 1200.0, 0.5), 0, 0.35)
    return rate, fade(normalise(out, -8.0), rate, 0.005, 0.12)


def make_light_switch():
    """A rocker switch snapping over: two tight clicks a few milliseconds apart."""
    rate, rng = UI_RATE, seeded("Light_Switch")
    out = [0.0] * int(0.08 * rate)
    add_into(out, burst(rng, rate, 0.02, "bandpass", 2800.0, 1.5, 0.002), 0)
    add_into(out, burst(rng, rate, 0.03, "bandpass", 1600.0, 1.2, 0.004), int(0.012 * rate), 0.7)
    return rate, fade(normalise(out, -6.0), rate, 0.0, 0.01)


def make_drop_thud():
    """Something soft or wooden set down on the floor."""
    rate, rng = VOICE_RATE, seeded("Drop_Thud")
    out = thud(rng, rate, 0.35, 180.0, 80.0, 0.05, 0.5)
    return rate, fade(normalise(out, -6.0), rate, 0.0, 0.05)


def make_drop_clonk():
    """Something hard landing: a knock with a short ring."""
    rate, rng = VOICE_RATE, seeded("Drop_Clonk")
    out = thud(rng, rate, 0.3, 420.0, 260.0, 0.035, 0.8)
    add_into(out, bell(rate, 980.0, 0.3, 0.05, BELL_PARTIALS), 0, 0.25)
    return rate, fade(normalise(out, -6.0), rate, 0.0, 0.05)


def make_glass_break():
    """Something fragile shattering: a crack, then bright shards tinkling as they fall."""
    rate, rng = VOICE_RATE, seeded("Glass_Break")
    length = 1.0
    out = [0.0] * int(length * rate)
    add_into(out, burst(rng, rate, 0.12, "highpass", 1800.0, 0.7, 0.03), 0)
    add_into(out, thud(rng, rate, 0.2, 300.0, 140.0, 0.03, 0.3), 0, 0.4)
    for k in range(14):
        start = rng.uniform(0.02, 0.7)
        f = rng.uniform(2200.0, 5200.0)
        ping = bell(rate, f, 0.15, rng.uniform(0.015, 0.04), [(1.0, 1.0, 1.0), (1.7, 0.4, 0.5)], attack=0.0005)
        add_into(out, ping, int(start * rate), rng.uniform(0.15, 0.45) * (1.0 - start))
    return rate, fade(normalise(out, -4.0), rate, 0.0, 0.1)


def make_key_pickup():
    """A bunch of keys scooped up: a few small metal chinks."""
    rate, rng = UI_RATE, seeded("Key_Pickup")
    out = [0.0] * int(0.45 * rate)
    for start in (0.0, 0.05, 0.11, 0.19, 0.24):
        f = rng.uniform(3000.0, 4800.0)
        add_into(out, bell(rate, f, 0.2, 0.03, [(1.0, 1.0, 1.0), (2.4, 0.5, 0.5), (3.9, 0.3, 0.3)], attack=0.0005),
                 int(start * rate), rng.uniform(0.5, 1.0))
    return rate, fade(normalise(out, -6.0), rate, 0.0, 0.05)


# ---------------------------------------------------------------------------------------------
# Voices
# ---------------------------------------------------------------------------------------------

# Festival's HTS voice of an American woman (Debian: festvox-us-slt-hts). Festival reads the text
# (words, phones, stress, phrasing) and writes hts_engine's labels; hts_engine (Debian: htsengine)
# then speaks them, which lets a speaker's pitch and vocal tract be set apart from each other.
HTS_VOICE = Path("/usr/share/festival/voices/us/cmu_us_slt_arctic_hts/hts/cmu_us_slt_arctic_hts.htsvoice")
HTS_ALPHA = 0.45  # the all-pass constant the voice was made with (its file says ALPHA=0.45)


@dataclass(frozen=True)
class Voice:
    """One speaker of the cast.

    engine "hts": the HTS voice through hts_engine. `semitones` moves the pitch alone; `alpha`
    below the voice's own 0.45 shortens the vocal tract, so every formant moves up. Both together
    turn the adult woman into a child without the sped-up-tape sound of shifting the recording.
    `lively` weighs the pitch contour's swing (above 1 it swings more, as children's speech does).

    engine "flite:NAME": one of flite's own voices; sox shifts pitch and formants together, so it
    only takes small shifts.
    """
    who: str
    engine: str
    semitones: float = 0.0
    alpha: float = HTS_ALPHA
    rate: float = 1.0      # speaking rate; 1 is the voice's own pace, below 1 slower
    lively: float = 1.0


# Mom, who is Mrs. Sunnyside at school: the most natural voice there is here, as she is.
MRS_SUNNYSIDE = Voice("Mrs. Sunnyside", "hts")
# The same woman told off by her class: higher, quicker and with a wider swing.
MRS_SUNNYSIDE_CROSS = Voice("Mrs. Sunnyside (cross)", "hts", semitones=2.0, rate=1.12, lively=1.5)
# The principal, whom the class greets with "sir": flite's American man, a little lower and slower.
PRINCIPAL = Voice("the principal", "flite:rms", semitones=-1.0, rate=0.88)
# The family doctor: a second man, Scottish and warm, as far from the principal as flite's men go
# (awb against rms), a shade slower for a calm bedside manner.
DOCTOR = Voice("the doctor", "flite:awb", semitones=0.0, rate=0.92)

# The class (in seat order). Children of eight or nine speak about half an octave above their
# teacher, with formants some 15-25 % higher (a shorter vocal tract), and a little slower; the
# girls here a shade higher than the boys. Each has a pitch, a tract, a pace and a liveliness of
# their own, so no two sound alike and a chorus of them does not fuse into one voice.
MAX = Voice("Max", "hts", semitones=5.0, alpha=0.38, rate=0.94, lively=1.25)
EMMA = Voice("Emma", "hts", semitones=8.0, alpha=0.35, rate=0.9, lively=1.3)
NOAH = Voice("Noah", "hts", semitones=4.0, alpha=0.39, rate=0.86, lively=1.0)
SOFIA = Voice("Sofia", "hts", semitones=7.0, alpha=0.36, rate=0.98, lively=1.45)
LEO = Voice("Leo", "hts", semitones=5.5, alpha=0.40, rate=1.0, lively=1.15)
MIA = Voice("Mia", "hts", semitones=9.5, alpha=0.34, rate=0.88, lively=1.35)
CLASS = [MAX, EMMA, NOAH, SOFIA, LEO, MIA]
# Lily, the family's daughter, a year or two younger than the class: the highest and shortest
# tract of them all, unhurried and bright, so a talk with her mother never sounds like a pupil.
LILY = Voice("Lily", "hts", semitones=9.0, alpha=0.33, rate=0.92, lively=1.55)


@dataclass(frozen=True)
class Line:
    text: str
    voice: Voice = None          # a single speaker, or
    chorus: tuple = ()           # several renderings: (voice, text, offset s, gain, speed factor)
    wobble: float = 0.0          # vibrato depth in milliseconds of delay (laughter)
    bend: str = ""               # sox bend arguments for a pitch glide
    crowd: float = 0.0           # level of a noise swell under the chorus (cheering)
    room: str = "22 60 30"       # sox reverb: reverberance, HF damping, room scale
    speed: float = 1.0           # stretches every take (below 1: drawn-out vowels)

    @property
    def who(self):
        return self.voice.who if self.voice else "the class"


def class_chorus(texts, voices=CLASS, spread=0.09, rng_name="chorus"):
    """Every child says it, each a few hundredths of a second after the first and a touch faster or
    slower, as a class does."""
    rng = seeded(rng_name)
    parts = []
    for k, v in enumerate(voices):
        text = texts[k % len(texts)]
        parts.append((v, text, 0.0 if k == 0 else rng.uniform(0.01, spread), rng.uniform(0.7, 1.0),
                      rng.uniform(0.93, 1.07)))
    return tuple(parts)


VOICE_LINES = {
    "Class_Bunk_Anger": Line("Who skipped my class?!", MRS_SUNNYSIDE_CROSS),
    "Good_Morning_Teacher": Line("", chorus=class_chorus(["Good morning, teacher!"], rng_name="gmt"),
                                 room="35 60 50"),
    "Good_Morning_Students": Line("Good morning, students!", MRS_SUNNYSIDE),
    "Oral_Quiz": Line("Time for an oral quiz. Listen carefully.", MRS_SUNNYSIDE),
    "Class_Dismissed": Line("Class dismissed!", MRS_SUNNYSIDE),
    "This_Sucks": Line("This is so boring!", LEO),
    "Go_Away_You_Stupid": Line("Go away, you silly!", EMMA),
    "Children_Cheering": Line("", chorus=class_chorus(["Yay!", "Hooray!", "Yay! Yay!", "Woo hoo!", "Yay!", "Hooray!"],
                                                     spread=0.18, rng_name="cheer"),
                              crowd=0.35, room="40 50 60", speed=0.85),
    "Laughing": Line("", chorus=class_chorus(["ha ha ha ha ha", "hee hee hee hee", "ha ha ha ha",
                                              "ha ha ha ha ha ha", "hee hee hee", "ha ha ha"],
                                             spread=0.35, rng_name="laugh"),
                     wobble=1.4, room="35 60 50", speed=1.25),
    "You_Dont_Know_Me": Line("You don't know me!", SOFIA),
    "Audience_Ohh": Line("", chorus=class_chorus(["Ohhh"], spread=0.12, rng_name="ohh"),
                         bend="0.25,-250,0.7", room="40 60 55", speed=0.6),
    "You_Boy_Detention": Line("You, boy! Detention!", PRINCIPAL),
    "You_Think_Its_Funny": Line("You think it's funny?", MRS_SUNNYSIDE_CROSS),
    "OK_Thats_It": Line("Okay, that's it!", MRS_SUNNYSIDE_CROSS),
    "There_Something_Funny": Line("Is there something funny?", MRS_SUNNYSIDE),
    "Let_Me_In": Line("Please, let me in!", MIA),
    "Ouuccchh": Line("Ouch!", NOAH, bend="0.03,250,0.12 0.0,-450,0.3", speed=0.75),
    "Sit_Down_And_Shut_Up": Line("Sit down and be quiet, please!", MRS_SUNNYSIDE_CROSS),
    "Good_Morning_Sir": Line("", chorus=class_chorus(["Good morning, sir!"], rng_name="gms"), room="35 60 50"),
    "What_Are_You_Looking_At": Line("What are you looking at?", MAX),
    # The principal's rounds: his call when he sees Mrs. Sunnyside in the corridor, and the talk
    # when he catches her.
    "Principal_Hey": Line("Hey! You there!", PRINCIPAL),
    "Rounds_Caught_1": Line("Mrs. Sunnyside! Not in the corridor during lessons!", PRINCIPAL, speed=1.15),
    "Rounds_Caught_2": Line("I am sorry, Mister Grant. I only wanted my register.", MRS_SUNNYSIDE),
    "Rounds_Caught_3": Line("Back to your class, please. Right now.", PRINCIPAL),
    "Doctor_Come_Through": Line("Mrs. Sunnyside? Come on through, please!", DOCTOR),
    "Doctor_Theres_Your_Baby": Line("And there's your baby! A strong, healthy heartbeat.", DOCTOR),
    "Look_At_The_Tiny_Hands": Line("Oh! Look at the tiny hands!", MRS_SUNNYSIDE),
}

# The lines of the levels' talks, each named in its level's texts ("voice": "Morning_Talk_1") and
# said by the speaker of the line. A talk types a voiced line over as long as its voice lasts, so
# these may run longer than the lines above that levels wait on; the text is the line as typed,
# but for titles written out as they are said ("Mr." is "Mister").
TALK_LINES = {
    # Good Morning
    "Morning_Talk_1": Line("Good morning, Mom! Is it breakfast time yet?", LILY),
    "Morning_Talk_2": Line("Good morning, sweetheart! Toast is on its way.", MRS_SUNNYSIDE),
    "Morning_Talk_3": Line("Yay! Can I have butter on mine, please?", LILY),
    "Morning_Talk_4": Line("Of course you can. Then we'll eat together.", MRS_SUNNYSIDE),
    # School Run
    "School_Run_Talk_1": Line("We made it before the bell! Thanks, Mom.", LILY),
    "School_Run_Talk_2": Line("Have a lovely day, sweetheart. Don't forget your lunch box!", MRS_SUNNYSIDE),
    "School_Run_Talk_3": Line("I won't. Bye, Mom! See you after school!", LILY),
    # Tidy Up
    "Tidy_Up_Talk_1": Line("Sorry about the mud, Mom! We played football in the garden.", LILY),
    "Tidy_Up_Talk_2": Line("Oh, Lily! Never mind, the vacuum cleaner will sort it out.", MRS_SUNNYSIDE),
    "Tidy_Up_Talk_3": Line("Can I watch? It makes the funniest noise!", LILY),
    "Tidy_Up_Talk_4": Line("Of course. Feet up on the sofa, please!", MRS_SUNNYSIDE),
    # Good Morning, Class
    "Register_Emma_1": Line("Emma?", MRS_SUNNYSIDE),
    "Register_Emma_2": Line("Here, Mrs. Sunnyside!", EMMA),
    "Register_Leo_1": Line("Leo?", MRS_SUNNYSIDE),
    "Register_Leo_2": Line("Yeah... here.", LEO),
    "Register_Lucas_1": Line("Lucas?", MRS_SUNNYSIDE),
    "Register_Lucas_2": Line("Lucas?", MRS_SUNNYSIDE),
    "Register_Max_1": Line("Max?", MRS_SUNNYSIDE),
    "Register_Max_2": Line("Here!", MAX),
    "Register_Mia_1": Line("Mia?", MRS_SUNNYSIDE),
    "Register_Mia_2": Line("Present!", MIA),
    "Register_Noah_1": Line("Noah?", MRS_SUNNYSIDE),
    "Register_Noah_2": Line("Here, Miss.", NOAH),
    "Register_Sofia_1": Line("Sofia?", MRS_SUNNYSIDE),
    "Register_Sofia_2": Line("Here!", SOFIA),
    "Lesson_Talk_1": Line("Mrs. Sunnyside, Lucas has a cold. He's staying at home today.", MAX),
    "Lesson_Talk_2": Line("Thank you, Max. I hope he feels better soon.", MRS_SUNNYSIDE),
    "Lesson_Talk_3": Line("Are we doing something fun today?", MAX),
    "Lesson_Talk_4": Line("We are. Tomorrow there is an oral quiz, so today we practise.", MRS_SUNNYSIDE),
    "Lesson_Talk_5": Line("A quiz? Oh no... I mean, yay!", MAX),
    "Lesson_Talk_6": Line("Books open at page twelve, please. Let's begin!", MRS_SUNNYSIDE),
    # Oral Quiz
    "Quiz_Max_Question_1": Line("Max, what is seven times eight?", MRS_SUNNYSIDE),
    "Quiz_Max_Question_2": Line("Fifty-six!", MAX),
    "Quiz_Max_Sit_1": Line("Correct, Max! Well done. Sit down, please.", MRS_SUNNYSIDE),
    "Quiz_Max_Sit_2": Line("Yes! Thank you, Mrs. Sunnyside.", MAX),
    "Quiz_Max_Stand_1": Line("Stay standing for a moment, Max.", MRS_SUNNYSIDE),
    "Quiz_Max_Stand_2": Line("But I got it right!", MAX),
    "Quiz_Emma_Question_1": Line("Emma, which planet is closest to the Sun?", MRS_SUNNYSIDE),
    "Quiz_Emma_Question_2": Line("Mercury, the little grey one.", EMMA),
    "Quiz_Emma_Sit_1": Line("That's right, Emma. Lovely! You may sit down.", MRS_SUNNYSIDE),
    "Quiz_Emma_Sit_2": Line("Thank you!", EMMA),
    "Quiz_Emma_Stand_1": Line("Stay standing for a moment, Emma.", MRS_SUNNYSIDE),
    "Quiz_Emma_Stand_2": Line("Oh... was it wrong?", EMMA),
    "Quiz_Noah_Question_1": Line("Noah, how many legs does a spider have?", MRS_SUNNYSIDE),
    "Quiz_Noah_Question_2": Line("Um, six?", NOAH),
    "Quiz_Noah_Sit_1": Line("Not quite: spiders have eight legs. Thank you for trying, Noah. Sit down.", MRS_SUNNYSIDE),
    "Quiz_Noah_Sit_2": Line("Eight! I'll remember that.", NOAH),
    "Quiz_Noah_Stand_1": Line("Stay standing, Noah, and count again.", MRS_SUNNYSIDE),
    "Quiz_Noah_Stand_2": Line("But I really thought it was six...", NOAH),
    "Quiz_Sofia_Question_1": Line("Sofia, what do plants need to grow?", MRS_SUNNYSIDE),
    "Quiz_Sofia_Question_2": Line("Water, sunlight and good soil.", SOFIA),
    "Quiz_Sofia_Sit_1": Line("Excellent answer, Sofia! Sit down, please.", MRS_SUNNYSIDE),
    "Quiz_Sofia_Sit_2": Line("Thank you, Mrs. Sunnyside!", SOFIA),
    "Quiz_Sofia_Stand_1": Line("Stay standing for a moment, Sofia.", MRS_SUNNYSIDE),
    "Quiz_Sofia_Stand_2": Line("Did I say something wrong?", SOFIA),
    "Quiz_Leo_Question_1": Line("Leo, what is the capital of France?", MRS_SUNNYSIDE),
    "Quiz_Leo_Question_2": Line("Who cares? This is so boring!", LEO),
    "Quiz_Leo_Sit_1": Line("That was cheeky, Leo. Sit down and think about it. It's Paris.", MRS_SUNNYSIDE),
    "Quiz_Leo_Sit_2": Line("Phew...", LEO),
    "Quiz_Leo_Stand_1": Line("Leo! That is not how we answer in this class. Stay standing.", MRS_SUNNYSIDE),
    "Quiz_Leo_Stand_2": Line("Okay, okay... Paris.", LEO),
    "Quiz_Mia_Question_1": Line("Mia, what does water turn into when it freezes?", MRS_SUNNYSIDE),
    "Quiz_Mia_Question_2": Line("Ice! Like in my lemonade.", MIA),
    "Quiz_Mia_Sit_1": Line("Perfect, Mia. Thank you, sit down.", MRS_SUNNYSIDE),
    "Quiz_Mia_Sit_2": Line("Yay!", MIA),
    "Quiz_Mia_Stand_1": Line("Stay standing for a moment, Mia.", MRS_SUNNYSIDE),
    "Quiz_Mia_Stand_2": Line("But ice is right, isn't it?", MIA),
    # Doctor's Visit
    "Clinic_Call_2": Line("Coming, doctor!", MRS_SUNNYSIDE),
    "Clinic_Scan_1": Line("Hello again! Let's see how your baby is doing today.", DOCTOR),
    "Clinic_Scan_2": Line("I'm a little nervous.", MRS_SUNNYSIDE),
    "Clinic_Scan_3": Line("Just relax. The gel is a bit cold, that's all.", DOCTOR),
    "Clinic_Baby_3": Line("Everything looks perfect. See you again next month.", DOCTOR),
    "Clinic_Baby_4": Line("Thank you, doctor! I can't wait to tell the family.", MRS_SUNNYSIDE),
}
VOICE_LINES.update(TALK_LINES)

CROWD_SECONDS = 1.9


def run(cmd, cwd=None):
    done = subprocess.run(cmd, capture_output=True, text=True, cwd=cwd)
    if done.returncode != 0:
        raise SystemExit(f"failed: {' '.join(cmd)}\n{done.stderr.strip()}")
    return done.stdout


def sox(src, dst, *effects):
    # -R: fixed seeds inside sox; -D: no dither noise, so silence stays silent and runs repeat exactly.
    run(["sox", "-R", "-D", str(src), "-r", str(VOICE_RATE), "-b", "16", "-c", "1", str(dst), *effects])


def scheme_string(text):
    return '"' + text.replace("\\", "\\\\").replace('"', '\\"') + '"'


_labels = {}


def hts_labels(tmp, text):
    """Festival's reading of the text as hts_engine's full-context labels (one file per text)."""
    if text not in _labels:
        path = tmp / f"labels{len(_labels)}.lab"
        script = tmp / f"labels{len(_labels)}.scm"
        # The text goes in as a Scheme string literal, never as code.
        script.write_text(
            "(voice_cmu_us_slt_arctic_hts)\n"
            f"(set! utt (utt.synth (eval (list 'Utterance 'Text {scheme_string(text)}))))\n"
            f"(set! fd (fopen {scheme_string(str(path))} \"w\"))\n"
            "(mapcar (lambda (s) (format fd \"%s\\n\" s)) (hts_dump_feats_string_list utt hts_feats_list))\n"
            "(fclose fd)\n")
        run(["festival", "-b", str(script)])
        if not path.exists() or not path.read_text().strip():
            raise SystemExit(f"festival wrote no labels for {text!r}")
        _labels[text] = path
    return _labels[text]


def synthesise(tmp, tag, voice, text, speed):
    """The voice's raw take, at the engine's own rate; returns (path, sox effects still to apply)."""
    raw = tmp / f"{tag}.raw.wav"
    rate = voice.rate * speed
    if voice.engine == "hts":
        run(["hts_engine", "-m", str(HTS_VOICE), "-fm", f"{voice.semitones:.2f}", "-a", f"{voice.alpha:.3f}",
             "-r", f"{rate:.3f}", "-jf", f"{voice.lively:.2f}", "-ow", str(raw), str(hts_labels(tmp, text))])
        return raw, []
    if voice.engine.startswith("flite:"):
        run(["flite", "-voice", voice.engine.split(":", 1)[1], "--setf", f"duration_stretch={1.0 / rate:.3f}",
             "-t", text, "-o", str(raw)])
        return raw, (["pitch", f"{voice.semitones * 100:.0f}"] if voice.semitones else [])
    raise SystemExit(f"{voice.who}: unknown engine {voice.engine}")


def speak(tmp, tag, voice, text, speed=1.0, bend=""):
    raw, effects = synthesise(tmp, tag, voice, text, speed)
    shaped = tmp / f"{tag}.wav"
    effects = ["highpass", "80", *effects]
    if bend:
        effects += ["bend", *bend.split()]
    # Trim the engine's silence at both ends so offsets in a chorus mean what they say.
    effects += ["silence", "1", "0.01", "0.5%", "reverse", "silence", "1", "0.01", "0.5%", "reverse"]
    sox(raw, shaped, *effects)
    return read_wav(shaped)[0]


def vibrato(samples, rate, depth_ms, rng):
    """Pitch wobble through a swinging delay line; the rate drifts so it never sounds mechanical."""
    out = []
    depth = depth_ms * rate / 1000.0
    f = rng.uniform(4.5, 6.5)
    phase = rng.uniform(0.0, 2.0 * math.pi)
    n = len(samples)
    for i in range(n):
        phase += 2.0 * math.pi * f / rate
        d = depth * (1.0 + math.sin(phase))
        pos = i - d
        j = int(math.floor(pos))
        frac = pos - j
        a = samples[j] if 0 <= j < n else 0.0
        b = samples[j + 1] if 0 <= j + 1 < n else 0.0
        out.append(a + (b - a) * frac)
    return out


def crowd_swell(rng, rate, length):
    """The room joining in: many small claps and a breathy band of noise that swells and fades."""
    n = int(length * rate)
    out = [0.0] * n
    bed = Biquad("bandpass", 1200.0, 0.6, rate)
    for i in range(n):
        x = i / n
        env = min(1.0, x / 0.25) * (1.0 - x) ** 1.5
        out[i] = bed.step(rng.uniform(-1.0, 1.0)) * env * 0.5
    t = 0.0
    while t < length * 0.85:
        clap = burst(rng, rate, 0.03, "bandpass", rng.uniform(900.0, 2200.0), 1.0, rng.uniform(0.004, 0.008))
        x = t / length
        add_into(out, clap, int(t * rate), rng.uniform(0.3, 1.0) * min(1.0, x / 0.2 + 0.1) * (1.0 - x))
        t += rng.uniform(0.012, 0.05)
    return out


def make_voice(name, tmp):
    line = VOICE_LINES[name]
    rng = seeded(name)
    if line.voice is not None:
        mix = speak(tmp, name, line.voice, line.text, line.speed, line.bend)
    else:
        takes = []
        for k, (voice, text, offset, gain, sf) in enumerate(line.chorus):
            s = speak(tmp, f"{name}.{k}", voice, text, line.speed * sf, line.bend)
            if line.wobble:
                s = vibrato(s, VOICE_RATE, line.wobble * rng.uniform(0.7, 1.3), rng)
            takes.append((int(offset * VOICE_RATE), gain, s))
        crowd = crowd_swell(rng, VOICE_RATE, CROWD_SECONDS) if line.crowd else []
        mix = [0.0] * max(len(crowd), max(start + len(s) for start, _, s in takes))
        for start, gain, s in takes:
            add_into(mix, s, start, gain)
        if crowd:
            add_into(mix, crowd, 0, line.crowd * peak(mix) / peak(crowd))
    dry, wet, final = tmp / f"{name}.mix.wav", tmp / f"{name}.room.wav", tmp / f"{name}.final.wav"
    write_wav(dry, normalise(mix, -6.0), VOICE_RATE)
    # Room first, with a tail's worth of padding; sox's fade misjudges the length straight after
    # reverb, so fading is a second pass. The level is set last, here, by loudness.
    sox(dry, wet, "pad", "0.02", "0.35", "reverb", *line.room.split())
    sox(wet, final, "fade", "q", "0.01", "-0", "0.25")
    return VOICE_RATE, level_to_loudness(read_wav(final)[0], VOICE_RATE)


# ---------------------------------------------------------------------------------------------
# Loudness
# ---------------------------------------------------------------------------------------------

# Every voice line is set to one loudness, so a whisper of a line and a shouted one stand at the
# same level in the game's mix. The measure is the K-weighted, gated loudness of broadcast
# practice (ITU-R BS.1770: a filter for how the ear weighs frequencies, 400 ms blocks, quiet
# blocks left out), in LUFS; peaks that would pass the ceiling are held back by a limiter.
VOICE_LOUDNESS = -18.0   # LUFS
PEAK_CEILING_DB = -1.0   # dBFS


def k_weighted(samples, rate):
    # The two stages of the loudness pre-filter: a +4 dB shelf above ~1.7 kHz (the head's effect)
    # and a high-pass at ~38 Hz, designed for this sample rate.
    k = math.tan(math.pi * 1681.974450955533 / rate)
    q = 0.7071752369554196
    vh = 10.0 ** (3.999843853973347 / 20.0)
    vb = vh ** 0.4996667741545416
    a0 = 1.0 + k / q + k * k
    shelf = ((vh + vb * k / q + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
             2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0)
    k = math.tan(math.pi * 38.13547087602444 / rate)
    q = 0.5003270373238773
    a0 = 1.0 + k / q + k * k
    high = (1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0)
    out = samples
    for b0, b1, b2, a1, a2 in (shelf, high):
        x1 = x2 = y1 = y2 = 0.0
        filtered = []
        for x in out:
            y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, x, y1, y
            filtered.append(y)
        out = filtered
    return out


def loudness(samples, rate):
    """Gated loudness in LUFS (-120 for silence)."""
    weighted = k_weighted(samples, rate)
    squares = [0.0]
    for v in weighted:
        squares.append(squares[-1] + v * v)
    n = len(weighted)
    block, hop = int(0.4 * rate), int(0.1 * rate)
    if n <= block:
        powers = [squares[n] / max(1, n)]  # a clip shorter than one block is one block
    else:
        powers = [(squares[s + block] - squares[s]) / block for s in range(0, n - block + 1, hop)]
    lufs = lambda p: -0.691 + 10.0 * math.log10(p) if p > 0 else -120.0
    loud = [p for p in powers if lufs(p) > -70.0]
    if not loud:
        return -120.0
    gate = lufs(sum(loud) / len(loud)) - 10.0
    kept = [p for p in loud if lufs(p) > gate]
    return lufs(sum(kept) / len(kept))


def limit(samples, rate, ceiling_db=PEAK_CEILING_DB, look=0.002, release=0.06):
    """A look-ahead limiter: the gain is the lowest any sample within `look` seconds needs,
    smoothed over the same span (so it never lets a peak through) and recovering over `release`."""
    ceiling = 10.0 ** (ceiling_db / 20.0)
    n, r = len(samples), max(1, int(look * rate))
    need = [min(1.0, ceiling / abs(s)) if s else 1.0 for s in samples]
    # Sliding minimum over [i - r, i + r], with a queue of candidates.
    from collections import deque
    low, window = [], deque()
    for i in range(n + r):
        if i < n:
            while window and need[window[-1]] >= need[i]:
                window.pop()
            window.append(i)
        c = i - r
        if c >= 0:
            while window[0] < c - r:
                window.popleft()
            low.append(need[window[0]])
    # Mean over the same span: each term is at most the need of sample i, so the mean is too.
    sums = [0.0]
    for g in low:
        sums.append(sums[-1] + g)
    smooth = [(sums[min(n, i + r + 1)] - sums[max(0, i - r)]) / (min(n, i + r + 1) - max(0, i - r)) for i in range(n)]
    step = 1.0 - math.exp(-1.0 / (release * rate))
    out, g = [], 1.0
    for s, target in zip(samples, smooth):
        g = min(target, g + (1.0 - g) * step)
        out.append(s * g)
    return out


def level_to_loudness(samples, rate, target=VOICE_LOUDNESS):
    # The limiter takes a little loudness off the peaks, so gain and limit again until it holds.
    for _ in range(6):
        now = loudness(samples, rate)
        if abs(now - target) < 0.05:
            break
        g = 10.0 ** ((target - now) / 20.0)
        samples = limit([s * g for s in samples], rate)
    return samples


def median_pitch(samples, rate):
    """Median fundamental frequency of the voiced, loud parts, in Hz (0 if none): autocorrelation
    of 40 ms frames, normalised, first strong peak between 70 and 500 Hz. Only for the report,
    where it shows at a glance who speaks high and who low."""
    step = max(1, rate // 7000)
    x = Biquad("lowpass", 1400.0, 0.7, rate).run(samples)[::step]
    r = rate / step
    win, hop, lo, hi = int(0.04 * r), int(0.02 * r), int(r / 500), int(r / 70)
    energy = [0.0]
    for v in x:
        energy.append(energy[-1] + v * v)
    total = energy[-1] / max(1, len(x))
    found = []
    for s in range(0, len(x) - win - hi, hop):
        e0 = energy[s + win] - energy[s]
        if e0 / win < 0.25 * total:
            continue
        frame = x[s:s + win]
        scores = []
        for k in range(lo, hi + 1):
            ek = energy[s + k + win] - energy[s + k]
            c = sum(a * b for a, b in zip(frame, x[s + k:s + k + win]))
            scores.append(c / math.sqrt(e0 * ek) if ek > 0 else 0.0)
        best = max(scores)
        if best < 0.7:
            continue
        # The first peak near the best: the period, not a multiple of it.
        for i in range(1, len(scores) - 1):
            if scores[i] >= 0.9 * best and scores[i] >= scores[i - 1] and scores[i] >= scores[i + 1]:
                found.append(r / (lo + i))
                break
    if not found:
        return 0.0
    found.sort()
    return found[len(found) // 2]


def make_engine():
    """The family car's engine at idle, one second that loops without a seam: every partial is a
    whole number of hertz, and the exhaust's rumble is noise whose start, faded in, is laid over
    its own end. The car raises the pitch as it speeds up, so this is the lowest it ever sounds."""
    rate, rng = VOICE_RATE, seeded("Engine")
    n = rate  # one second
    out = [0.0] * n
    # Four cylinders at idle: a 30 Hz firing beat over harmonics of 15 Hz, strongest at the low end.
    for k, amp in ((2, 1.0), (4, 0.55), (6, 0.35), (8, 0.22), (12, 0.12), (16, 0.06)):
        f = 15.0 * k
        phase = rng.uniform(0, 2 * math.pi)
        for i in range(n):
            out[i] += amp * math.sin(2 * math.pi * f * i / rate + phase)
    # Each firing a little louder than the gap after it.
    for i in range(n):
        out[i] *= 0.75 + 0.25 * math.sin(2 * math.pi * 30.0 * i / rate)
    quarter = rate // 4
    rumble = Biquad("lowpass", 180.0, 0.8, rate).run(noise(rng, n + quarter))
    add_into(out, rumble[quarter:], 0, 0.9)
    for i in range(quarter):
        out[n - quarter + i] += 0.9 * rumble[i] * (i / quarter)
    return rate, normalise(out, -6.0)


def make_tyre_squeal():
    """Tyres sliding on tarmac, a loop the car fades in while it slides: a whining tone that wavers
    over a hiss of rubber. The waver's cycles are whole within the second, so the tone meets itself
    at the seam; the hiss is closed the way the engine's rumble is."""
    rate, rng = VOICE_RATE, seeded("TyreSqueal")
    n = rate
    out = [0.0] * n
    phase = 0.0
    for i in range(n):
        t = i / rate
        f = 1150.0 + 60.0 * math.sin(2 * math.pi * 5.0 * t) + 25.0 * math.sin(2 * math.pi * 13.0 * t)
        phase += 2 * math.pi * f / rate
        out[i] = 0.6 * math.sin(phase) + 0.2 * math.sin(2 * phase)
    quarter = rate // 4
    hiss = Biquad("bandpass", 2600.0, 1.5, rate).run(noise(rng, n + quarter))
    add_into(out, hiss[quarter:], 0, 1.3)
    for i in range(quarter):
        out[n - quarter + i] += 1.3 * hiss[i] * (i / quarter)
    return rate, normalise(out, -8.0)


# ---------------------------------------------------------------------------------------------
# Catalogue, checks and the run
# ---------------------------------------------------------------------------------------------

# name -> (maker, longest allowed length in seconds)
SYNTH = {
    "Click": (make_click, 0.1),
    "CoinsCounting": (make_coins_counting, 0.8),
    "Success": (make_success, 1.5),
    "Failure": (make_failure, 1.5),
    "ToastReady": (make_toast_ready, 1.0),
    "Typing": (make_typing, 2.5),
    "Air_Push": (make_air_push, 1.0),
    "Boxing": (make_boxing, 1.0),
    "Kicking": (make_kicking, 1.0),
    "Engine": (make_engine, 1.1),
    "TyreSqueal": (make_tyre_squeal, 1.1),
    "Vacuum_Cleaner": (make_vacuum_cleaner, 2.5),
    "Sliding_Door": (make_sliding_door, 1.2),
    "Door_Swing": (make_door_swing, 1.0),
    "Light_Switch": (make_light_switch, 0.15),
    "Drop_Thud": (make_drop_thud, 0.5),
    "Drop_Clonk": (make_drop_clonk, 0.5),
    "Glass_Break": (make_glass_break, 1.2),
    "Key_Pickup": (make_key_pickup, 0.6),
}
VOICE_MAX_SECONDS = 4.0
TALK_MAX_SECONDS = 6.0
ALL_NAMES = list(SYNTH) + list(VOICE_LINES)


def inspect(name, samples, rate):
    """One report line, the reasons the file is not fit to ship (empty when it is), and for a voice
    line its loudness and pitch."""
    length = len(samples) / rate
    p = peak(samples)
    rms = math.sqrt(sum(s * s for s in samples) / max(1, len(samples)))
    clipped = sum(1 for s in samples if abs(s) >= 0.999)
    limit = SYNTH[name][1] if name in SYNTH else TALK_MAX_SECONDS if name in TALK_LINES else VOICE_MAX_SECONDS
    problems = []
    if p < 0.05:
        problems.append("silent")
    if clipped:
        problems.append(f"{clipped} clipped samples")
    if length > limit:
        problems.append(f"longer than {limit} s")
    if length < 0.05:
        problems.append("shorter than 0.05 s")
    db = lambda v: 20.0 * math.log10(v) if v > 0 else -120.0
    lufs = loudness(samples, rate)
    report = (f"{name + '.wav':30} {rate:6d} Hz {length:6.3f} s  peak {db(p):6.1f} dBFS  rms {db(rms):6.1f} dBFS"
              f"  {lufs:6.1f} LUFS")
    voice = None
    if name in VOICE_LINES:
        if abs(lufs - VOICE_LOUDNESS) > 0.5:
            problems.append(f"loudness {lufs:.1f} LUFS, not {VOICE_LOUDNESS:.1f}")
        voice = (lufs, median_pitch(samples, rate), VOICE_LINES[name].who)
        report += f"  pitch {voice[1]:4.0f} Hz  {voice[2]}"
    return report, problems, voice


def check(names):
    failures, total, voices = [], 0, []
    for name in names:
        path = OUT_DIR / f"{name}.wav"
        if not path.exists():
            failures.append(f"{name}: missing")
            continue
        samples, rate = read_wav(path)
        report, problems, voice = inspect(name, samples, rate)
        size = path.stat().st_size
        total += size
        print(f"{report}  {size / 1024:5.1f} KiB" + (f"  !! {', '.join(problems)}" if problems else ""))
        failures += [f"{name}: {p}" for p in problems]
        if voice:
            voices.append(voice)
    print(f"total {total / (1024 * 1024):.2f} MiB in {len(names)} files")
    if voices:
        levels = [v[0] for v in voices]
        print(f"voice lines: loudness {min(levels):.1f} to {max(levels):.1f} LUFS "
              f"(spread {max(levels) - min(levels):.1f} LU, target {VOICE_LOUDNESS:.1f})")
        children = {v.who for v in [*CLASS, LILY]}
        for group, members in (("children", lambda w: w in children or w == "the class"),
                               ("adults", lambda w: w not in children and w != "the class")):
            pitches = [v[1] for v in voices if members(v[2]) and v[1] > 0]
            if pitches:
                print(f"  {group}: median pitch {min(pitches):.0f} to {max(pitches):.0f} Hz")
    if total > MAX_TOTAL_BYTES:
        failures.append(f"sounds take {total} bytes, more than {MAX_TOTAL_BYTES}")
    return failures


VOICE_TOOLS = {
    "festival": "festival",
    "hts_engine": "htsengine",
    "flite": "flite",
    "sox": "sox",
}


def require_tools():
    missing = [t for t in VOICE_TOOLS if shutil.which(t) is None]
    packages = sorted({VOICE_TOOLS[t] for t in missing})
    if not HTS_VOICE.exists():
        missing.append(str(HTS_VOICE))
        packages.append("festvox-us-slt-hts")
    if missing:
        raise SystemExit(
            "make_sounds.py needs " + ", ".join(missing) + " to speak the voice lines.\n"
            "On Debian/Ubuntu: sudo apt-get install " + " ".join(packages) + "\n"
            "(The interface sounds alone can be rebuilt without them: make_sounds.py Click Typing ...)")


CAST_SENTENCE = "Good morning! My name is on the board, can you see it?"


def make_cast(folder):
    """Every speaker says one sentence, each to a file of their own: the same words make the
    voices easy to tell apart by ear or in a spectrogram, and their pitches comparable."""
    folder.mkdir(parents=True, exist_ok=True)
    speakers = [MRS_SUNNYSIDE, MRS_SUNNYSIDE_CROSS, PRINCIPAL, DOCTOR, LILY, *CLASS]
    with tempfile.TemporaryDirectory(prefix="sunnyside-cast-") as tmp:
        for voice in speakers:
            samples = level_to_loudness(speak(Path(tmp), voice.who.split()[0], voice, CAST_SENTENCE), VOICE_RATE)
            path = folder / (voice.who.replace(".", "").replace("(", "").replace(")", "").replace(" ", "_") + ".wav")
            write_wav(path, samples, VOICE_RATE)
            print(f"{path.name:34} {len(samples) / VOICE_RATE:5.2f} s  pitch {median_pitch(samples, VOICE_RATE):4.0f} Hz")


def main():
    parser = argparse.ArgumentParser(description="Synthesise the game's sounds into src/Content/Assets/Sounds.")
    parser.add_argument("names", nargs="*", help="only these sounds (default: all)")
    parser.add_argument("--check", action="store_true", help="only report on the files already there")
    parser.add_argument("--cast", metavar="DIR", type=Path,
                        help="write every speaker saying the same sentence into DIR (to compare voices) and stop")
    args = parser.parse_args()
    names = args.names or ALL_NAMES
    unknown = [n for n in names if n not in ALL_NAMES]
    if unknown:
        raise SystemExit(f"unknown sound(s): {', '.join(unknown)}; known: {', '.join(ALL_NAMES)}")

    if args.cast:
        require_tools()
        make_cast(args.cast)
        return

    if not args.check:
        if any(n in VOICE_LINES for n in names):
            require_tools()
        OUT_DIR.mkdir(parents=True, exist_ok=True)
        with tempfile.TemporaryDirectory(prefix="sunnyside-sounds-") as tmp:
            for name in names:
                rate, samples = make_voice(name, Path(tmp)) if name in VOICE_LINES else SYNTH[name][0]()
                write_wav(OUT_DIR / f"{name}.wav", samples, rate)

    failures = check(names)
    if failures:
        print("\nnot fit to ship:\n  " + "\n  ".join(failures), file=sys.stderr)
        sys.exit(1)


if __name__ == "__main__":
    main()
