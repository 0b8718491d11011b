"""The instruments of the scores. Each turns a note into samples."""
import numpy as np

RATE = 44100
# Seconds that a note may ring on after its written length.
RING = 1.5
INSTRUMENTS = {}


def instrument(play):
    INSTRUMENTS[play.__name__] = play
    return play


def filtered(samples, low, high):
    """Keeps, with gentle slopes, what lies between two frequencies."""
    hertz = np.maximum(np.fft.rfftfreq(len(samples), 1 / RATE), 1e-3)
    gain = 1 / np.sqrt((1 + (low / hertz) ** 4) * (1 + (hertz / high) ** 4))
    return np.fft.irfft(np.fft.rfft(samples) * gain, len(samples))


class Note:
    """A pitch that may slide, with the waves and envelopes from which instruments are made."""

    def __init__(self, pitches, seconds, chance):
        self.seconds, self.chance = seconds, chance
        self.time = np.arange(round((seconds + RING) * RATE)) / RATE
        self.hertz = np.exp(np.interp(self.time, np.linspace(0, seconds, len(pitches)), np.log(pitches)))

    def wave(self, multiple=1, bend=0):
        hertz = self.hertz * multiple * (1 + bend)
        return np.sin(2 * np.pi * np.cumsum(hertz) / RATE) * (hertz < RATE / 2)

    def harmonics(self, volumes, bend=0):
        return sum(volume * self.wave(index + 1, bend) for index, volume in enumerate(volumes))

    def partials(self, *struck):
        """Each is a multiple of the pitch, a volume and the seconds that it lasts."""
        return sum(volume * self.wave(multiple) * self.struck(seconds) for multiple, volume, seconds in struck)

    def wander(self, hertz):
        """A random drift about that fast, of strength 1."""
        drift = filtered(self.chance.standard_normal(len(self.time)), hertz / 20, hertz)
        return drift / drift.std()

    def noise(self, width):
        """A band around the pitch, as wide as that share of it."""
        return self.wander(self.hertz[0] * width) * self.wave() * 0.5

    def sway(self, hertz):
        return np.sin(2 * np.pi * hertz * self.time)

    def struck(self, seconds):
        fade = np.clip((self.time[-1] - self.time) / 0.1, 0, 1)
        return np.minimum(1, self.time / 0.003) * np.exp(-5 * self.time / seconds) * fade

    def held(self, attack=0.02, release=0.06):
        return np.minimum(1, self.time / attack) * np.clip(1 - (self.time - self.seconds * 0.9) / release, 0, 1)

    def swell(self):
        return np.sin(np.pi * np.minimum(1, self.time / self.seconds)) ** 2


@instrument
def marimba(note):
    return note.partials((1, 1, 0.9), (4, 0.22, 0.2), (9.9, 0.04, 0.06))


@instrument
def bell(note):
    return note.partials((1, 1, 1.3), (2, 0.25, 0.8), (3, 0.08, 0.4), (5.4, 0.05, 0.15))


@instrument
def pluck(note):
    return note.partials(*[(n, 1 / n ** 1.5, 1.1 / n ** 0.7) for n in range(1, 8)]) * note.held(0.004, 0.15)


@instrument
def bass(note):
    return note.partials((1, 1, 2), (2, 0.45, 1), (3, 0.15, 0.5)) * note.held(0.008, 0.08)


@instrument
def flute(note):
    vibrato = 0.005 * note.sway(5.2) * np.minimum(1, note.time / 0.4)
    return (note.harmonics([1, 0.2, 0.08], vibrato) + 0.02 * note.noise(0.5)) * note.held(0.04, 0.1)


@instrument
def pad(note):
    return sum(note.harmonics([0.5, 0.15, 0.05], detune) for detune in (-0.002, 0.002)) * note.held(0.5, 0.8)


@instrument
def horn(note):
    return note.harmonics([0.7, 0.55, 0.35, 0.2, 0.1, 0.05], 0.004 * note.sway(5.5)) * note.held(0.03, 0.08)


@instrument
def wood(note):
    return note.partials((1, 1, 0.12), (2.4, 0.4, 0.06), (4.1, 0.15, 0.03))


@instrument
def metal(note):
    return note.partials((1, 1, 0.7), (1.47, 0.6, 0.5), (2.76, 0.45, 0.35), (4.07, 0.25, 0.2), (5.4, 0.12, 0.1))


@instrument
def blip(note):
    return note.harmonics([1, 0.15]) * note.struck(note.seconds * 1.4)


@instrument
def spring(note):
    return note.harmonics([1, 0.4, 0.2], 0.22 * note.sway(17) * note.struck(note.seconds * 3)) * note.struck(note.seconds * 1.3)


@instrument
def throat(note):
    voice = note.harmonics([1 / n ** 0.7 for n in range(1, 20)], 0.04 * note.wander(30))
    return filtered(voice, 120, 900) * (0.65 + 0.35 * note.sway(27)) * np.sqrt(note.swell())


@instrument
def rasp(note):
    """Wood that sticks and slips: the pitch is the number of slips in a second."""
    slips = np.diff(np.floor(np.cumsum(note.hertz * (1 + 0.12 * note.wander(40))) / RATE), prepend=0)
    ring = note.time[:RATE // 50]
    body = sum(np.sin(2 * np.pi * hertz * ring) for hertz in (620, 1130, 1780)) * np.exp(-260 * ring)
    return np.convolve(slips, body)[:len(slips)] * note.swell() * 0.5


@instrument
def burst(note):
    return note.noise(0.5) * note.struck(note.seconds * 1.2)


@instrument
def air(note):
    return note.noise(0.3) * note.swell()


@instrument
def crackle(note):
    return note.noise(0.5) * np.clip(note.wander(120), 0, 1.5) ** 2 * note.swell()
