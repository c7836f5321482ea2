"""The shared hero rig of make_skeletons.py: bones, slots, shape helpers and the animations
every hero pack plays. Coordinates are skeleton units, y down, the feet at (0, 0); angles in
degrees, clockwise on screen.
"""

SEAT_COLOURS = {
    "blue": "#3D86F0",
    "red": "#EE4B3E",
    "green": "#3FC250",
    "yellow": "#FFC928",
    "white": "#F2F4F8",
}
COLOUR_WORDS = ["blue", "red", "green", "yellow"]

# The slots the seat's colour tints: a glow behind, the ring under the feet, and the garment
# parts each pack authors in white and light grey so that the tint gives them the seat's colour.
TINTED = ["glow", "ring", "cape", "team", "hat_team"]

SIZE = [150, 178]

BONES = [
    {"name": "root"},
    {"name": "ring", "parent": "root"},
    {"name": "hip", "parent": "root", "y": -22},
    {"name": "body", "parent": "hip"},
    {"name": "cape", "parent": "body", "y": -34},
    {"name": "leg_l", "parent": "hip", "x": -10},
    {"name": "leg_r", "parent": "hip", "x": 10},
    {"name": "arm_l", "parent": "body", "x": -19, "y": -30, "angle": 18},
    {"name": "arm_r", "parent": "body", "x": 19, "y": -30, "angle": -18},
    {"name": "item", "parent": "arm_r", "y": 24},
    {"name": "head", "parent": "body", "y": -36},
    {"name": "hat", "parent": "head", "y": -52},
    {"name": "fx", "parent": "root", "y": -80},
]

# Back to front.
SLOTS = [
    ("glow", "root", "glow"),
    ("ring", "ring", "ring"),
    ("cape", "cape", "cape"),
    ("arm_back", "arm_l", "arm"),
    ("leg_l", "leg_l", "leg"),
    ("leg_r", "leg_r", "leg"),
    ("body", "body", "body"),
    ("team", "body", "team"),
    ("head_back", "head", "head_back"),
    ("head", "head", "head"),
    ("face", "head", "face"),
    ("hat", "hat", "hat"),
    ("hat_team", "hat", "hat_team"),
    ("arm_front", "arm_r", "arm"),
    ("item", "item", "item"),
    ("fx", "fx", None),
]


def ellipse(cx, cy, rx, ry, fill, shade=None, line=None, lw=3, angle=0, fade=False):
    s = {"ellipse": [cx, cy, rx, ry], "fill": fill}
    return _extra(s, shade, line, lw, angle, fade)


def rect(x, y, w, h, r, fill, shade=None, line=None, lw=3, angle=0):
    return _extra({"rect": [x, y, w, h, r], "fill": fill}, shade, line, lw, angle, False)


def poly(points, fill, shade=None, line=None, lw=3, smooth=False):
    s = {"poly": [c for p in points for c in p], "fill": fill}
    if smooth:
        s["smooth"] = True
    return _extra(s, shade, line, lw, 0, False)


def stroke(points, width, fill, shade=None, line=None, lw=3, smooth=False):
    s = {"stroke": [c for p in points for c in p], "width": width, "fill": fill}
    if smooth:
        s["smooth"] = True
    return _extra(s, shade, line, lw, 0, False)


def _extra(s, shade, line, lw, angle, fade):
    if shade:
        s["shade"] = shade
    if line:
        s["line"] = line
        if lw != 3:
            s["lineWidth"] = lw
    if angle:
        s["angle"] = angle
    if fade:
        s["fade"] = True
    return s


def star_points(cx, cy, outer, inner, n=5, turn=-90):
    import math
    pts = []
    for i in range(n * 2):
        r = outer if i % 2 == 0 else inner
        a = math.radians(turn + i * 180 / n)
        pts.append([round(cx + math.cos(a) * r, 2), round(cy + math.sin(a) * r, 2)])
    return pts


# ---- the shared parts ----

def glow():
    return [ellipse(0, -70, 80, 84, "#FFFFFF", fade=True)]


def ring(line):
    return [
        ellipse(0, 2, 50, 16, "#000000", fade=True),
        ellipse(0, 0, 44, 13, "#FFFFFF", "#C9CCD6", line=line, lw=2.5),
        ellipse(0, -1, 33, 8.5, "#D5D8E2", "#F4F5F9"),
        ellipse(-16, -6, 10, 2.4, "#FFFFFF", angle=-8),
    ]


def fx_parts(line):
    sparkles = []
    for (x, y, r) in [(-52, -10, 11), (50, -26, 9), (-34, -58, 7), (40, 30, 8), (0, -66, 10), (-58, 34, 7)]:
        sparkles.append(poly(star_points(x, y, r, r * 0.42, 4), "#FFF6B0", line="#F0A020", lw=1.5))
    dizzy = []
    for (x, y) in [(-30, 0), (0, -12), (30, 0)]:
        dizzy.append(poly(star_points(x, y, 9, 4), "#FFE45C", line=line, lw=2))
    puff = [ellipse(x, y, r, r, "#FFFFFF", "#DDE2EE", line="#9AA3B8", lw=2)
            for (x, y, r) in [(-22, 40, 16), (20, 42, 18), (0, 26, 20), (-36, 58, 12), (36, 60, 13)]]
    return {"sparkles": sparkles, "dizzy": dizzy, "puff": puff}


def cute_face(line, eye="#2A2230", cheek="#FF8FA3", y=-26, gap=13, size=1.0, mouth=True):
    """Round shiny eyes, cheeks and a small smile; the four looks the animations switch between."""
    ex, ey, r = gap, y, 6.2 * size
    eyes = []
    for sx in (-1, 1):
        eyes += [ellipse(sx * ex, ey, r, r * 1.25, eye),
                 ellipse(sx * ex + 2 * size, ey - 3 * size, 2.3 * size, 2.6 * size, "#FFFFFF"),
                 ellipse(sx * ex - 1.6 * size, ey + 3.2 * size, 1.1 * size, 1.1 * size, "#FFFFFF")]
    cheeks = [ellipse(sx * (ex + 7), ey + 11, 6, 3.6, cheek + "AA") for sx in (-1, 1)]
    smile = [stroke([[-5, ey + 12], [0, ey + 15.5], [5, ey + 12]], 2.6, line, smooth=True)] if mouth else []
    shut = [stroke([[sx * ex - 6, ey + 1], [sx * ex, ey + 3], [sx * ex + 6, ey + 1]], 2.6, eye, smooth=True) for sx in (-1, 1)]
    happy = [stroke([[sx * ex - 6, ey + 2], [sx * ex, ey - 4], [sx * ex + 6, ey + 2]], 2.8, eye, smooth=True) for sx in (-1, 1)]
    open_mouth = [poly([[-7, ey + 11], [7, ey + 11], [0, ey + 20]], "#7A2A3A", line=line, lw=2, smooth=True)] if mouth else []
    dizzy = []
    for sx in (-1, 1):
        dizzy += [stroke([[sx * ex - 5, ey - 5], [sx * ex + 5, ey + 5]], 2.8, eye),
                  stroke([[sx * ex - 5, ey + 5], [sx * ex + 5, ey - 5]], 2.8, eye)]
    o_mouth = [ellipse(0, ey + 15, 4, 5, "#7A2A3A", line=line, lw=2)] if mouth else []
    return {
        "face": eyes + cheeks + smile,
        "face_blink": shut + cheeks + smile,
        "face_happy": happy + cheeks + open_mouth,
        "face_dizzy": dizzy + cheeks + o_mouth,
    }


# ---- animations ----

def key(t, *values, curve=None):
    k = [round(t, 3)] + [round(v, 3) if isinstance(v, float) else v for v in values]
    if curve:
        k.append(curve)
    return k


def tint_keys(colour_word):
    c = SEAT_COLOURS[colour_word]
    slots = {s: {"colour": [[0, c]]} for s in TINTED}
    slots["glow"] = {"colour": [[0, c + "38"]]}
    return slots


def idle(colour_word, style):
    d = style.get("idle_length", 1.6)
    h = d / 2
    bob = style.get("bob", 3.0)
    sway = style.get("sway", 4.0)
    bones = {
        "hip": {"move": [key(0, 0, 0, curve="inout"), key(h, 0, -bob, curve="inout"), key(d, 0, 0)]},
        "body": {"scale": [key(0, 1, 1, curve="inout"), key(h, 0.97, 1.035, curve="inout"), key(d, 1, 1)]},
        "head": {"angle": [key(0, -sway, curve="inout"), key(h, sway, curve="inout"), key(d, -sway)]},
        "hat": {"angle": [key(0, sway * 0.6, curve="inout"), key(h, -sway * 0.6, curve="inout"), key(d, sway * 0.6)]},
        "arm_l": {"angle": [key(0, -6, curve="inout"), key(h, 6, curve="inout"), key(d, -6)]},
        "arm_r": {"angle": [key(0, 6, curve="inout"), key(h, -6, curve="inout"), key(d, 6)]},
        "cape": {"angle": [key(0, 3, curve="inout"), key(h, -3, curve="inout"), key(d, 3)]},
        "ring": {"scale": [key(0, 1, 1, curve="inout"), key(h, 1.04, 1.04, curve="inout"), key(d, 1, 1)]},
    }
    slots = tint_keys(colour_word)
    blink = d * 0.7
    slots["face"] = {"show": [[0, "face"], [round(blink, 3), "face_blink"], [round(blink + 0.12, 3), "face"]]}
    return {"duration": d, "bones": bones, "slots": slots}


def death(colour_word):
    bones = {
        "hip": {"move": [key(0, 0, 0, curve="out"), key(0.2, 0, -26, curve="in"), key(0.45, 0, -4, curve="out"), key(0.83, 0, -10)],
                "angle": [key(0, 0), key(0.2, -10, curve="in"), key(0.83, 200)],
                "scale": [key(0, 1, 1), key(0.12, 1.12, 0.88, curve="out"), key(0.45, 1, 1, curve="in"), key(0.83, 0.05, 0.05)]},
        "head": {"angle": [key(0, 0), key(0.2, -14), key(0.45, 10)]},
        "arm_l": {"angle": [key(0, 0), key(0.15, 120, curve="out"), key(0.83, 100)]},
        "arm_r": {"angle": [key(0, 0), key(0.15, -120, curve="out"), key(0.83, -100)]},
        "leg_l": {"angle": [key(0, 0), key(0.2, 20), key(0.83, 10)]},
        "leg_r": {"angle": [key(0, 0), key(0.2, -20), key(0.83, -10)]},
        "fx": {"move": [key(0, 0, 10), key(0.45, 0, 10, curve="out"), key(0.83, 0, 50)],
               "scale": [key(0, 0.5, 0.5), key(0.45, 0.5, 0.5, curve="out"), key(0.65, 1.1, 1.1), key(0.83, 1.4, 1.4)]},
        "ring": {"scale": [key(0, 1, 1), key(0.6, 1, 1, curve="in"), key(0.83, 0.6, 0.6)]},
    }
    slots = tint_keys(colour_word)
    slots["face"] = {"show": [[0, "face_dizzy"]]}
    slots["fx"] = {"show": [[0, None], [0.45, "puff"]], "colour": [key(0, "#FFFFFFFF"), key(0.6, "#FFFFFFFF"), key(0.83, "#FFFFFF00")]}
    return {"duration": 0.83, "bones": bones, "slots": slots}


def home(colour_word):
    bones = {
        "hip": {"move": [key(0, 0, 0, curve="out"), key(0.08, 0, 4, curve="out"), key(0.3, 0, -34, curve="in"), key(0.5, 0, 0, curve="out"), key(0.6, 0, 3), key(0.7, 0, 0)],
                "angle": [key(0, 0), key(0.1, 0, curve="inout"), key(0.45, 360), key(0.7, 360)]},
        "body": {"scale": [key(0, 1, 1), key(0.08, 1.15, 0.85, curve="out"), key(0.3, 0.92, 1.1, curve="in"), key(0.5, 1.12, 0.88, curve="out"), key(0.7, 1, 1)]},
        "arm_l": {"angle": [key(0, 0), key(0.15, 150, curve="out"), key(0.55, 140), key(0.7, 0)]},
        "arm_r": {"angle": [key(0, 0), key(0.15, -150, curve="out"), key(0.55, -140), key(0.7, 0)]},
        "fx": {"scale": [key(0, 0.3, 0.3, curve="out"), key(0.4, 1.2, 1.2), key(0.7, 1.4, 1.4)],
               "angle": [key(0, 0), key(0.7, 60)]},
        "ring": {"scale": [key(0, 1, 1), key(0.3, 1.25, 1.25, curve="out"), key(0.7, 1, 1)]},
    }
    slots = tint_keys(colour_word)
    slots["face"] = {"show": [[0, "face_happy"]]}
    slots["glow"] = {"colour": [key(0, SEAT_COLOURS[colour_word] + "00"), key(0.25, SEAT_COLOURS[colour_word] + "CC"), key(0.7, SEAT_COLOURS[colour_word] + "00")]}
    slots["fx"] = {"show": [[0, "sparkles"]], "colour": [key(0, "#FFFFFF00"), key(0.15, "#FFFFFFFF"), key(0.5, "#FFFFFFFF"), key(0.7, "#FFFFFF00")]}
    return {"duration": 0.7, "bones": bones, "slots": slots}


def jump(colour_word):
    bones = {
        "hip": {"move": [key(0, 0, 0, curve="out"), key(0.2, 0, -22, curve="in"), key(0.4, 0, 0)]},
        "body": {"scale": [key(0, 1.1, 0.9, curve="out"), key(0.2, 0.94, 1.08, curve="in"), key(0.36, 1.08, 0.92), key(0.4, 1, 1)]},
        "arm_l": {"angle": [key(0, 0), key(0.2, 50), key(0.4, 0)]},
        "arm_r": {"angle": [key(0, 0), key(0.2, -50), key(0.4, 0)]},
        "leg_l": {"angle": [key(0, 0), key(0.2, 12), key(0.4, 0)]},
        "leg_r": {"angle": [key(0, 0), key(0.2, -12), key(0.4, 0)]},
    }
    slots = tint_keys(colour_word)
    slots["face"] = {"show": [[0, "face_happy"], [0.38, "face"]]}
    return {"duration": 0.4, "bones": bones, "slots": slots}


def menu_show():
    """The main menu's hero show: a wave and a little hop, 2.1 s, played once at a time."""
    bones = {
        "arm_r": {"angle": [key(0, 0, curve="out"), key(0.3, -150, curve="inout"), key(0.55, -120, curve="inout"),
                            key(0.8, -150, curve="inout"), key(1.05, -120, curve="inout"), key(1.3, -150, curve="inout"), key(1.7, 0)]},
        "hip": {"move": [key(0, 0, 0), key(1.5, 0, 0, curve="out"), key(1.7, 0, -16, curve="in"), key(1.9, 0, 0, curve="out"), key(2.1, 0, 0)]},
        "body": {"scale": [key(0, 1, 1), key(1.45, 1, 1, curve="out"), key(1.5, 1.1, 0.9, curve="out"), key(1.7, 0.95, 1.06, curve="in"),
                           key(1.9, 1.08, 0.93, curve="out"), key(2.1, 1, 1)]},
        "head": {"angle": [key(0, 0, curve="inout"), key(0.5, 8, curve="inout"), key(1.0, -4, curve="inout"), key(1.5, 6, curve="inout"), key(2.1, 0)]},
        "arm_l": {"angle": [key(0, 0), key(1.5, 0, curve="out"), key(1.7, 60, curve="in"), key(2.1, 0)]},
    }
    slots = {"face": {"show": [[0, "face"], [0.3, "face_happy"], [1.5, "face"], [1.7, "face_happy"], [2.05, "face"]]}}
    return {"duration": 2.1, "bones": bones, "slots": slots}


def hero_animations(style):
    anims = {}
    for c in COLOUR_WORDS:
        anims["idle_" + c] = idle(c, style)
        anims["death_" + c] = death(c)
        anims["home_" + c] = home(c)
        anims["jump_" + c] = jump(c)
    anims["idle_white"] = idle("white", style)
    plain = idle("white", style)
    plain["slots"] = {"face": plain["slots"]["face"]}
    anims["idle"] = plain
    anims["menu_show"] = menu_show()
    return anims
