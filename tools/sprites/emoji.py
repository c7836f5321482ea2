"""Emoji thrown across the board: Emoji_01 .. Emoji_18, in the order of the emoji catalogue."""

import math

from .svg import INK, WHITE, circle, ellipse, g, path, poly, rect, star_points, text

FACE = ("#FFE47A", "#FFC22E", "#E59A00")
RED_FACE = ("#FF9C7A", "#F5484B", "#B5202C")
DEVIL_FACE = ("#C8A2FF", "#9B5CFF", "#6A33CC")


def register(add):
    for i, (draw, colours) in enumerate(EMOJI, 1):
        add("Emoji", "Emoji_%02d" % i, 100, 100, lambda a, d=draw, c=colours: draw_emoji(a, d, c))


def draw_emoji(a, draw, colours):
    """A face when colours are given, else a free picture drawn by `draw` itself."""
    if colours is None:
        a.add(g(*draw(a), filter=a.shadow(dy=2.5, blur=2, opacity=0.35)))
        return
    top, mid, edge = colours
    fill = a.rad([(0, top), (0.7, mid), (1, edge)], 0.42, 0.35, 0.7)
    parts = [circle(50, 52, 43, fill=fill, stroke=edge, stroke_width=2.5),
             ellipse(38, 28, 16, 8, fill=WHITE, fill_opacity="0.35", transform="rotate(-20 38 28)")]
    parts.extend(draw(a))
    a.add(g(*parts, filter=a.shadow(dy=2.5, blur=2, opacity=0.35)))


def ink(w=4):
    return dict(fill="none", stroke=INK, stroke_width=w, stroke_linecap="round", stroke_linejoin="round")


def dot_eyes(y=44, r=5.5):
    return [circle(36, y, r, fill=INK), circle(64, y, r, fill=INK), circle(38, y - 2, 1.8, fill=WHITE),
            circle(66, y - 2, 1.8, fill=WHITE)]


def arc_eyes(y=44, up=True):
    d = -7 if up else 7
    return [path("M28 %d Q36 %d 44 %d" % (y, y + d, y), **ink()), path("M56 %d Q64 %d 72 %d" % (y, y + d, y), **ink())]


def open_smile(y=60, w=20, h=18):
    return [path("M%d %d Q50 %d %d %d Z" % (50 - w, y, y + h * 2, 50 + w, y), fill="#7A1E2C", stroke=INK,
                 stroke_width=3, stroke_linejoin="round"),
            path("M%d %d Q50 %d %d %d Z" % (50 - w * 0.55, y + h * 0.95, y + h * 1.7, 50 + w * 0.55, y + h * 0.95),
                 fill="#FF6F91")]


def heart_path(cx, cy, s, **a):
    d = "M0 6 C-7 1 -10 -3 -10 -6 C-10 -10 -7 -12 -4.5 -12 C-2.5 -12 -1 -11 0 -9 C1 -11 2.5 -12 4.5 -12 " \
        "C7 -12 10 -10 10 -6 C10 -3 7 1 0 6 Z"
    return path(d, transform="translate(%s %s) scale(%s)" % (cx, cy, s), **a)


def f_laugh(a):
    return [path("M28 40 L40 45 L28 50", **ink()), path("M72 40 L60 45 L72 50", **ink())] + open_smile(56, 24, 16) + \
        [path("M20 48 Q14 60 20 64 Q26 60 20 48 Z", fill="#5CC8FF"), path("M80 48 Q74 60 80 64 Q86 60 80 48 Z",
                                                                           fill="#5CC8FF")]


def f_love(a):
    return [heart_path(36, 45, 1.25, fill="#F5484B", stroke="#B5202C", stroke_width=1),
            heart_path(64, 45, 1.25, fill="#F5484B", stroke="#B5202C", stroke_width=1),
            path("M32 64 Q50 80 68 64", **ink())]


def f_cool(a):
    return [path("M18 38 L82 38 L78 52 Q72 58 62 56 Q54 54 52 46 L48 46 Q46 54 38 56 Q28 58 22 52 Z", fill="#1C2350"),
            path("M26 42 L36 42", stroke=WHITE, stroke_width=2.5, stroke_linecap="round", stroke_opacity="0.7"),
            path("M58 42 L68 42", stroke=WHITE, stroke_width=2.5, stroke_linecap="round", stroke_opacity="0.7"),
            path("M36 68 Q52 76 66 64", **ink())]


def f_wink(a):
    return [circle(36, 44, 5.5, fill=INK), circle(38, 42, 1.8, fill=WHITE), path("M56 45 Q64 38 72 45", **ink())] + \
        [path("M32 62 Q50 78 68 62", **ink())]


def brows(angry=True):
    if angry:
        return [path("M26 32 L44 38", **ink(4.5)), path("M74 32 L56 38", **ink(4.5))]
    return [path("M26 36 L42 30", **ink(3.5)), path("M74 36 L58 30", **ink(3.5))]


def f_angry(a):
    return brows(True) + dot_eyes(46) + [path("M34 72 Q50 60 66 72", **ink(4.5))]


def f_cry(a):
    return brows(False) + arc_eyes(46, False) + [
        path("M30 50 L28 80", stroke="#5CC8FF", stroke_width=7, stroke_linecap="round"),
        path("M70 50 L72 80", stroke="#5CC8FF", stroke_width=7, stroke_linecap="round"),
        path("M38 74 Q50 60 62 74 Z", fill="#7A1E2C", stroke=INK, stroke_width=3, stroke_linejoin="round")]


def f_shock(a):
    return [circle(36, 42, 10, fill=WHITE, stroke=INK, stroke_width=2.5), circle(36, 43, 5, fill=INK),
            circle(64, 42, 10, fill=WHITE, stroke=INK, stroke_width=2.5), circle(64, 43, 5, fill=INK),
            ellipse(50, 70, 9, 12, fill="#7A1E2C", stroke=INK, stroke_width=3)]


def f_think(a):
    return [path("M26 32 Q34 26 42 32", **ink(3.5)), path("M58 36 L74 34", **ink(3.5)),
            circle(36, 44, 5, fill=INK), circle(66, 44, 5, fill=INK), path("M40 68 L62 64", **ink()),
            text(84, 26, "?", 26, fill="#3D8BFF", stroke=WHITE, stroke_width=1.5)]


def f_devil(a):
    horns = [path("M20 26 Q14 10 22 2 Q26 16 34 20 Z", fill="#6A33CC"),
             path("M80 26 Q86 10 78 2 Q74 16 66 20 Z", fill="#6A33CC")]
    return horns + [path("M26 36 L42 42", **ink(4)), path("M74 36 L58 42", **ink(4))] + dot_eyes(48) + \
        [path("M30 62 Q50 82 70 62 Q50 70 30 62 Z", fill=WHITE, stroke=INK, stroke_width=3, stroke_linejoin="round")]


def f_thumbs_up(a):
    hand = path("M30 88 L30 48 Q42 44 46 30 Q48 14 56 14 Q66 16 62 36 L60 44 L80 44 Q90 46 88 56 Q92 62 86 68 "
                "Q90 74 82 80 Q84 88 74 90 L30 90 Z", fill=a.lin([(0, "#FFE47A"), (1, "#FFC22E")]), stroke="#E59A00",
                stroke_width=3, stroke_linejoin="round")
    cuff = rect(12, 46, 20, 46, 5, fill="#3D8BFF", stroke="#1E58C2", stroke_width=3)
    lines = path("M62 56 L86 56 M62 68 L84 68 M62 80 L80 80", fill="none", stroke="#E59A00", stroke_width=2.5,
                 stroke_linecap="round")
    return [hand, cuff, lines]


def f_sleepy(a):
    return arc_eyes(44, False) + [ellipse(50, 70, 10, 12, fill="#7A1E2C", stroke=INK, stroke_width=3),
                                  ellipse(50, 75, 6, 4, fill="#FF6F91"),
                                  text(78, 28, "Z", 18, fill="#3D8BFF", stroke=WHITE, stroke_width=1.5),
                                  text(90, 16, "z", 13, fill="#3D8BFF", stroke=WHITE, stroke_width=1)]


def f_nervous(a):
    return [path("M26 36 L42 32 M74 36 L58 32", **ink(3.5))] + dot_eyes(46) + [
        path("M32 66 L68 66 Q66 74 50 74 Q34 74 32 66 Z", fill=WHITE, stroke=INK, stroke_width=3,
             stroke_linejoin="round"),
        path("M38 66 L38 73 M44 66 L44 74 M50 66 L50 74 M56 66 L56 74 M62 66 L62 73", stroke=INK, stroke_width=1.5),
        path("M80 22 Q90 38 82 44 Q72 40 80 22 Z", fill="#5CC8FF", stroke=WHITE, stroke_width=2)]


def finger_hand(fill, edge):
    """An open hand, palm towards the viewer, fingers up, in a 60 x 70 box."""
    fingers = [rect(x, y, 11, 34, 5.5, fill=fill, stroke=edge, stroke_width=2.5) for x, y in
               ((8, 8), (20, 2), (32, 4), (44, 12))]
    thumb = rect(-6, 34, 30, 11, 5.5, fill=fill, stroke=edge, stroke_width=2.5, transform="rotate(-35 10 40)")
    palm = rect(6, 28, 50, 40, 16, fill=fill, stroke=edge, stroke_width=2.5)
    return fingers + [thumb, palm, rect(10, 30, 42, 10, 5, fill=fill)]


def f_clap(a):
    fill, edge = "#FFD65C", "#E59A00"
    left = g(*finger_hand(fill, edge), transform="translate(4 32) rotate(-24 30 40) scale(0.9)")
    right = g(*finger_hand(fill, edge), transform="translate(96 28) scale(-0.9 0.9) rotate(-24 30 40)")
    bursts = path("M50 10 L50 2 M36 14 L30 6 M64 14 L70 6", stroke="#FF8A2B", stroke_width=4, stroke_linecap="round")
    return [left, right, bursts]


def f_wave(a):
    hand = g(*finger_hand("#FFD65C", "#E59A00"), transform="translate(24 18) rotate(18 30 40)")
    arcs = path("M14 34 Q8 44 14 54 M8 28 Q0 44 8 60 M86 22 Q94 32 90 44", fill="none", stroke="#3D8BFF",
                stroke_width=4, stroke_linecap="round")
    return [arcs, hand]


def f_fire(a):
    outer = path("M50 96 C22 96 12 74 18 56 C22 44 30 38 30 24 C40 32 42 40 42 46 C48 34 52 20 48 4 "
                 "C66 14 78 32 76 50 C80 46 82 40 82 34 C92 48 90 64 86 74 C80 88 66 96 50 96 Z",
                 fill=a.lin([(0, "#FF8A2B"), (1, "#E0263A")]), stroke="#B5202C", stroke_width=2.5,
                 stroke_linejoin="round")
    inner = path("M50 92 C36 92 30 80 34 70 C36 62 42 58 44 50 C50 56 52 62 52 66 C56 60 58 54 58 48 "
                 "C68 58 70 70 66 80 C62 88 56 92 50 92 Z", fill=a.lin([(0, "#FFF3B8"), (1, "#FFC22E")]))
    return [outer, inner]


def f_crown(a):
    pts = [(8, 36), (28, 54), (50, 16), (72, 54), (92, 36), (84, 82), (16, 82)]
    body = path("M8 36 L28 54 L50 16 L72 54 L92 36 L84 82 L16 82 Z", fill=a.lin([(0, "#FFE98A"), (1, "#FFC22E")]),
                stroke="#D98E04", stroke_width=3, stroke_linejoin="round")
    gems = [circle(x, y, 5.5, fill="#FFE98A", stroke="#D98E04", stroke_width=2) for x, y in pts[:5:2]]
    return [body, rect(16, 72, 68, 12, 3, fill="#E29A06"), circle(50, 62, 6, fill="#F5484B", stroke=WHITE,
                                                                  stroke_width=1.5),
            circle(30, 70, 4, fill="#3D8BFF"), circle(70, 70, 4, fill="#2DBE60")] + gems


def f_lucky_die(a):
    pips = [circle(50 + dx * 15, 52 + dy * 14, 6, fill=INK) for dx in (-1, 1) for dy in (-1, 0, 1)]
    die = g(rect(18, 24, 64, 64, 16, fill="#B7C0D4"), rect(18, 18, 64, 64, 16, fill=WHITE, stroke="#D3D9E6",
                                                           stroke_width=1.5),
            *[g(p, transform="translate(0 -2)") for p in pips], transform="rotate(-12 50 52)")
    sparks = [poly(star_points(x, y, r, r * 0.35, 4), fill="#FFC22E") for x, y, r in ((86, 14, 9), (12, 24, 7),
                                                                                      (88, 80, 6))]
    return [die] + sparks


def f_popper(a):
    cone = path("M14 90 L36 40 L62 66 Z", fill=a.lin([(0, "#FF6FB5"), (1, "#9B5CFF")]), stroke=WHITE,
                stroke_width=2.5, stroke_linejoin="round")
    stripes = path("M22 72 L44 82 M28 58 L52 70", stroke="#FFC22E", stroke_width=4)
    bits = []
    colours = ["#F5484B", "#3D8BFF", "#2DBE60", "#FFC22E", "#FF8A2B", "#1EC8C8"]
    for i in range(16):
        ang = math.radians(-100 + i * 6.5)
        r = 26 + (i % 4) * 10
        x, y = 52 + r * math.cos(ang + 0.9), 50 + r * math.sin(ang + 0.9) - 20
        bits.append(rect(x, y, 10, 5, 2, fill=colours[i % 6], transform="rotate(%d %.1f %.1f)" % (i * 37, x, y)))
    streamer = path("M50 44 Q60 30 56 20 Q52 10 66 6", fill="none", stroke="#FFC22E", stroke_width=3.5,
                    stroke_linecap="round")
    return bits + [streamer, cone, stripes]


EMOJI = [
    (f_laugh, FACE), (f_wink, FACE), (f_cool, FACE), (f_angry, RED_FACE), (f_cry, FACE), (f_love, FACE),
    (f_thumbs_up, None), (f_clap, None), (f_shock, FACE), (f_sleepy, FACE), (f_devil, DEVIL_FACE),
    (f_popper, None), (f_think, FACE), (f_wave, None), (f_fire, None), (f_crown, None), (f_lucky_die, None),
    (f_nervous, FACE),
]
