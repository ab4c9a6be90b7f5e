#!/usr/bin/env python3
"""Synthesises the game's music, effects, voices and intro video. Needs ffmpeg; the results are committed."""

import math
import random
import subprocess
from array import array
from functools import cache
from pathlib import Path

GAME = Path(__file__).parent
BUILT_IN = GAME / "Resources"
BUNDLED = GAME / "Assets/_Assets/Audio"
RATE = 32000

# An instrument is its attack and release in seconds, then its partials as (ratio, level, decay per second).
BELL = (0.003, 1.2, ((1, 1, 2.6), (2, 0.25, 4), (4, 0.12, 9), (5.4, 0.04, 16)))
HARP = (0.004, 0.6, ((1, 1, 3), (2, 0.4, 5), (3, 0.16, 8), (4, 0.06, 12)))
MARIMBA = (0.002, 0.3, ((1, 1, 7), (4, 0.25, 24), (9.2, 0.04, 50)))
FLUTE = (0.06, 0.2, ((1, 0.7, 0.4), (2, 0.16, 0.8), (3, 0.06, 1)))
PAD = (0.5, 0.7, ((0.998, 0.5, 0.2), (1.002, 0.5, 0.2), (2, 0.12, 0.4)))
BASS = (0.012, 0.2, ((1, 1, 1.4), (2, 0.35, 2.5), (3, 0.1, 4)))

# A melody gives each bar's eighth notes; "-" holds the note before it. The pattern picks from each bar's chord.
TUNES = {
    BUILT_IN / "Audio/Title": dict(
        tempo=92, lead=BELL, backing=HARP, pattern="012321", chords="C G Am Em F C Dm G C G Am Em F G C C",
        melody="""E5 - G5 - C6 - | B5 - - A5 G5 - | A5 - C6 - E6 - | B5 - - - G5 - | A5 - - G5 F5 A5 | G5 - E5 - C5 - |
                  D5 - F5 - A5 - | G5 - - - - - | E5 - G5 - C6 - | D6 - - C6 B5 - | C6 - E6 - A5 - | B5 - - - G5 - |
                  A5 - C6 - F6 - | D6 - - C6 B5 - | C6 - - - - - | - - - - G5 F5"""),
    BUNDLED / "Music/Bakery": dict(
        tempo=116, lead=MARIMBA, backing=HARP, pattern="0.212.31", chords="F Dm Gm C F Dm Gm F Bb Am Gm F Bb Am Gm C",
        melody="""A5 - C6 A5 F5 - G5 A5 | F5 - D5 - A5 - - - | G5 - Bb5 G5 D5 - F5 G5 | E5 - G5 - C5 - - - |
                  A5 - C6 A5 F5 - G5 A5 | D6 - A5 - F5 - A5 - | Bb5 - A5 G5 D5 - E5 - | F5 - A5 - F5 - - - |
                  D6 - - C6 Bb5 - D6 - | C6 - A5 - E5 - - - | Bb5 - - A5 G5 - Bb5 - | A5 - F5 - C5 - - - |
                  D5 F5 Bb5 - D6 - Bb5 - | C6 - E6 - C6 - A5 - | Bb5 - G5 - D5 - F5 - | E5 - G5 - C6 - Bb5 -"""),
    BUNDLED / "Music/Episode": dict(
        tempo=84, lead=FLUTE, backing=HARP, pattern="01232121", chords="G D Em C G Am C D",
        melody="""B4 - D5 - G5 - - - | F#5 - E5 - D5 - - - | E5 - G5 - B5 - A5 G5 | E5 - - - - - G5 E5 |
                  D5 - G5 - B5 - - - | A5 - G5 - E5 - C5 - | E5 - - D5 E5 - G5 - | F#5 - - - D5 - - -"""),
    BUNDLED / "Music/Starlight": dict(
        tempo=66, lead=BELL, backing=BELL, pattern="0.2.3.2.", chords="Am F C G Am Dm F Em",
        melody="""E5 - - - A5 - B5 C6 | A5 - - - - - F5 - | G5 - - - E5 - G5 - | D5 - - - - - - - |
                  E5 - - - A5 - C6 E6 | D6 - - - A5 - F5 - | A5 - - G5 A5 - C6 - | B5 - - - G5 - - -"""),
}

# An effect is an instrument, the seconds between its notes, and the notes.
EFFECTS = {
    BUILT_IN / "Audio/QM_UI_hao_button": (MARIMBA, 0.07, "G5 C6"),
    BUILT_IN / "Audio/QM_UI_bu_yao_button": (MARIMBA, 0.08, "E5 C5"),
    BUILT_IN / "Audio/QM_UI_button_x": (MARIMBA, 0.04, "C6 G5 E5"),
    BUNDLED / "Effects/Tap": (MARIMBA, 0.02, "A5"),
    BUNDLED / "Effects/Message": (HARP, 0.09, "E6 A6"),
    BUNDLED / "Effects/DoorBell": (BELL, 0.13, "E6 C6 E6 C6"),
    BUNDLED / "Effects/Sparkle": (BELL, 0.05, "C6 E6 G6 A6 C7 E7"),
    BUNDLED / "Effects/Reward": (HARP, 0.11, "G4 C5 E5 G5 - E5 C6"),
}

# A role's timbre is its pitch in hertz, the scale of its formants, and the seconds that a syllable takes.
ROLES = {
    "Role02": (330, 1.15, 0.17),
    "Role03": (165, 0.96, 0.20),
    "Role04": (275, 1.08, 0.15),
    "Role05": (235, 1.04, 0.22),
    "Role09": (400, 1.25, 0.16),
}
FORMANTS = {"a": (800, 1250), "e": (520, 1850), "i": (330, 2300), "o": (500, 880), "u": (350, 800)}

# A line is a vowel for each syllable, with a space for a pause; "?" makes it rise at the end.
TITLE_LINE = "eiie ueiue"
GREETING = "iao aoa"
LINES = {
    "Role02": ("aoa uaiuai", "eiao oaea?", "aia ioe uia", "oeie aoua"),
    "Role03": ("aoa oeie", "ieia uoa?", "oe iauei", "auo ieoa"),
    "Role04": ("eia ueiaoa?", "ua aiea oa"),
}


def key(name):
    """The MIDI number of a note such as "F#5"."""
    return 12 * (int(name[-1]) + 1) + "C.D.EF.G.A.B".index(name[0]) + {"#": 1, "b": -1, "": 0}[name[1:-1]]


def ramp(x):
    return max(0, min(1, x))


def silence(seconds):
    return [0.0] * round(seconds * RATE)


@cache
def tone(instrument, note, seconds):
    attack, release, partials = instrument
    turn = math.tau * 440 * 2 ** ((note - 69) / 12)
    audible = [partial for partial in partials if partial[0] * turn < math.pi * RATE]
    end = seconds + release
    return [
        ramp(t / attack) * ramp((end - t) / release)
        * sum(level * math.exp(-decay * t) * math.sin(turn * ratio * t) for ratio, level, decay in audible)
        for t in (i / RATE for i in range(round(end * RATE)))
    ]


def mix(track, samples, at, level=1.0):
    """Adds samples to a track. What runs past the end comes round to the start, so a loop has no seam."""
    for i, sample in enumerate(samples, round(at * RATE)):
        track[i % len(track)] += sample * level


def play(track, instrument, notes, step, level=1.0, at=0.0):
    notes = notes.replace("|", " ").split()
    starts = [i for i, note in enumerate(notes) if note != "-"]
    for start, end in zip(starts, starts[1:] + [len(notes)]):
        mix(track, tone(instrument, key(notes[start]), (end - start) * step), at + start * step, level)


def in_a_room(track):
    """A left and a right channel, each with echoes of its own."""
    channels = [track[:], track[:]]
    for i, delay in enumerate((0.043, 0.059, 0.127, 0.101, 0.211, 0.263, 0.397, 0.347)):
        mix(channels[i % 2], track, delay, 0.24 * 0.7 ** (i // 2))
    return channels


def tune(tempo, lead, backing, pattern, chords, melody):
    step = 30 / tempo
    bar = step * len(pattern)
    chords = chords.split()
    track = silence(bar * len(chords))
    play(track, lead, melody, step)
    for i, chord in enumerate(chords):
        root = 53 + (key(chord.rstrip("m") + "3") - 53) % 12
        notes = (root, root + (3 if chord.endswith("m") else 4), root + 7, root + 12)
        mix(track, tone(BASS, root - 12, bar), i * bar, 0.45)
        for note in notes[1:]:
            mix(track, tone(PAD, note, bar), i * bar, 0.09)
        for beat, pick in enumerate(pattern):
            if pick != ".":
                mix(track, tone(backing, notes[int(pick)], step), i * bar + beat * step, 0.3)
    return in_a_room(track)


def effect(instrument, step, notes):
    track = silence(step * len(notes.split()) + instrument[1])
    play(track, instrument, notes, step)
    return [track]


def wind(seconds):
    noise, low, lower, track = random.Random(1), 0.0, 0.0, silence(seconds)
    for i in range(len(track)):
        swell = math.sin(math.pi * i / len(track)) ** 2
        low += (noise.uniform(-1, 1) - low) * (0.03 + 0.15 * swell)
        lower += (low - lower) * 0.25
        track[i] = lower * swell
    return [track]


def syllable(vowel, pitch, glide, brightness, seconds):
    def level(hertz):
        peaks = sum(1 / (1 + ((hertz - formant * brightness) / 130) ** 2) for formant in FORMANTS[vowel])
        return (0.25 + peaks) * pitch / hertz

    levels = [level(pitch * n) for n in range(1, int(3600 / pitch))]
    scale = 1 / math.hypot(*levels)
    phase, samples = 0.0, silence(seconds)
    for i in range(len(samples)):
        along = i / len(samples)
        phase += math.tau * pitch * (1 + glide * along + 0.008 * math.sin(math.tau * 6 * i / RATE)) / RATE
        # The upper harmonics open after the lowest, which sounds like a soft consonant.
        opening = ramp(along * 4)
        wave = sum(gain * math.sin(n * phase) * (opening if n > 1 else 1) for n, gain in enumerate(levels, 1))
        samples[i] = wave * scale * math.sin(math.pi * along) ** 0.8
    return samples


def speech(role, line):
    pitch, brightness, pace = ROLES[role]
    chance = random.Random(role + line)
    words = line.rstrip("?").split()
    track = silence(0.08)
    for w, word in enumerate(words):
        for i, vowel in enumerate(word):
            last = i == len(word) - 1
            asks = last and w == len(words) - 1 and line.endswith("?")
            note = pitch * 2 ** (chance.choice((-3, 0, 0, 2, 4)) / 12)
            glide = 0.3 if asks else -0.14 if last else chance.uniform(-0.06, 0.08)
            track += syllable(vowel, note, glide, brightness, pace * (1.6 if last else chance.uniform(0.85, 1.1)))
            track += silence(0.02)
        track += silence(0.3 if w < len(words) - 1 else 0.12)
    return [track]


def encode(path, channels, peak, *options):
    scale = peak / max(abs(sample) for channel in channels for sample in channel)
    samples = array("f", (sample * scale for frame in zip(*channels) for sample in frame))
    path.parent.mkdir(parents=True, exist_ok=True)
    source = ["-f", "f32le", "-ar", RATE, "-ac", len(channels), "-i", "-"]
    # Bit-exact output keeps a second run from changing the committed files.
    command = ["ffmpeg", "-y", "-v", "error", *source, *options, "-fflags", "+bitexact", "-flags", "+bitexact", path]
    subprocess.run([str(word) for word in command], input=samples.tobytes(), check=True)
    print(path.relative_to(GAME))


def save(path, channels, peak):
    encode(path.with_suffix(".ogg"), channels, peak, "-c:a", "libvorbis", "-q:a", 3)


def intro(seconds=5.5):
    """Night turns to dawn as the airship crosses the sky, then the logo appears."""
    track = silence(seconds)
    play(track, HARP, "F3 C4 F4 A4 C5 F5 G3 D4 G4 B4 D5 G5", 0.22, 0.6, at=0.2)
    play(track, BELL, "C5 E5 G5 C6 E6 G6 C7 - - - - - - -", 0.06, 0.5, at=2.9)
    for note in ("C3", "G3", "E4", "C5"):
        play(track, PAD, note, 1.4, 0.3, at=2.8)

    art = ("Loading/night_sky", "Loading/dawn_sky", "Loading/airship", "Loading/cloud_bank", "Title/logo")
    inputs = [word for name in art for word in ("-i", BUILT_IN / f"Art/{name}.svg")]
    hold = "loop=-1:1,settb=1/30,setpts=N,fps=30"
    # ffmpeg decodes SVG with premultiplied alpha, which would leave dark fringes.
    straighten = "unpremultiply=inplace=1"
    film = f"""
        [1] crop=1280:720, {hold} [night];
        [2] crop=1280:720, {hold}, fade=in:st=1.2:d=1.8:alpha=1 [dawn];
        [3] {straighten}, scale=400:-1 [ship];
        [4] {straighten}, scale=1820:-1 [clouds];
        [5] {straighten}, {hold}, fade=in:st=2.9:d=0.7:alpha=1 [logo];
        [night][dawn] overlay [sky];
        [sky][ship] overlay=x=-380+t*400:y=330-t*36+10*sin(t*3) [flight];
        [flight][clouds] overlay=x=-t*90:y=500+t*10 [view];
        [view][logo] overlay=x=(W-w)/2:y=170+40*exp(-3*abs(t-2.9)),
            fade=in:d=0.5, fade=out:st={seconds - 0.5}:d=0.5, format=yuv420p [film]"""
    encode(GAME / "StreamingAssets/QM_final_1080p_1.mp4", in_a_room(track), 0.6, *inputs,
           "-filter_complex", film, "-map", "[film]", "-map", "0:a", "-t", seconds,
           "-c:v", "libx264", "-crf", 26, "-c:a", "aac", "-b:a", "64k", "-movflags", "+faststart")


def sample_movie():
    """A small cut of the intro, for the video buttons of the publisher's sample scene."""
    folder = GAME / "StreamingAssets"
    subprocess.run(["ffmpeg", "-v", "error", "-y", "-ss", "1", "-i", folder / "QM_final_1080p_1.mp4", "-t", "2",
                    "-vf", "scale=320:-2", "-an", "-crf", "32", "-fflags", "+bitexact", folder / "movie.mp4"], check=True)


def main():
    for path, score in TUNES.items():
        save(path, tune(**score), 0.5)
    for path, score in EFFECTS.items():
        save(path, effect(*score), 0.5)
    save(BUNDLED / "Effects/Wind", wind(2.5), 0.5)
    for role in ROLES:
        save(BUILT_IN / f"Voice/{role}_Title", speech(role, TITLE_LINE), 0.7)
        save(BUILT_IN / f"Voice/{role}_Greeting", speech(role, GREETING), 0.7)
    for role, lines in LINES.items():
        for number, line in enumerate(lines, 1):
            save(BUNDLED / f"Voice/{role}_{number:02}", speech(role, line), 0.7)
    intro()
    sample_movie()


if __name__ == "__main__":
    main()
