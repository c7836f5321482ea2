"""The skeletons that are not heroes: the rolling die, the star burst of a star cell, the
menu's pawn mascot and the settings popup's spinning gears."""

from skeleton_rig import ellipse, rect, poly, stroke, star_points, key, cute_face, SEAT_COLOURS

LINE = "#2B2840"

PIPS = {
    1: [(0, 0)],
    2: [(-1, -1), (1, 1)],
    3: [(-1, -1), (0, 0), (1, 1)],
    4: [(-1, -1), (1, -1), (-1, 1), (1, 1)],
    5: [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
    6: [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
}


def die_face(n, size=56):
    half = size / 2
    shapes = [rect(-half, -half, size, size, 14, "#FFFFFF", "#DCE0EA", line=LINE, lw=3.5),
              rect(-half + 6, -half + 5, size - 12, 8, 4, "#FFFFFF")]
    step = size * 0.27
    for (x, y) in PIPS[n]:
        colour = "#E8453C" if n == 1 else "#2B2840"
        shapes.append(ellipse(x * step, y * step, 5.5, 5.5, colour, line=None))
    return shapes


def dice():
    bones = [{"name": "root"}, {"name": "shadow", "parent": "root"}, {"name": "die", "parent": "root", "y": -40},
             {"name": "blur", "parent": "die"}]
    slots = [{"name": "shadow", "bone": "shadow", "attachment": "shadow"},
             {"name": "blur", "bone": "blur", "attachment": None},
             {"name": "die", "bone": "die", "attachment": "face_6"}]
    skin = {"shadow": {"shadow": [ellipse(0, -2, 30, 7, "#00000055", fade=True)]},
            "blur": {"blur": [ellipse(0, 0, 46, 46, "#FFFFFF", fade=True)]},
            "die": {f"face_{n}": die_face(n) for n in range(1, 7)}}
    faces = [[round(i * 0.09, 3), f"face_{n}"] for i, n in enumerate([3, 5, 2, 6, 1, 4, 3, 5, 2, 6, 4, 1])]
    roll = {
        "duration": 1.05,
        "bones": {
            "die": {"move": [key(0, 0, 0, curve="out"), key(0.25, 0, -36, curve="in"), key(0.5, 0, 0, curve="out"),
                             key(0.7, 0, -14, curve="in"), key(0.88, 0, 0), key(1.05, 0, 0)],
                    "angle": [key(0, 0), key(0.88, 720, curve="out"), key(1.05, 720)],
                    "scale": [key(0, 0.6, 0.6, curve="out"), key(0.25, 1.05, 1.05), key(0.5, 1.15, 0.85, curve="out"),
                              key(0.6, 1, 1), key(0.88, 1.1, 0.9, curve="out"), key(1.05, 1, 1)]},
            "shadow": {"scale": [key(0, 1, 1), key(0.25, 0.6, 0.6), key(0.5, 1.1, 1.1), key(0.7, 0.8, 0.8), key(0.88, 1, 1)]},
        },
        "slots": {"die": {"show": faces},
                  "blur": {"show": [[0, "blur"], [0.9, None]], "colour": [key(0, "#FFFFFF99"), key(0.9, "#FFFFFF00")]}},
    }
    show = {
        "duration": 2.1,
        "bones": {
            "die": {"move": [key(0, 0, 0, curve="out"), key(0.35, 0, -50, curve="in"), key(0.7, 0, 0, curve="out"),
                             key(0.95, 0, -18, curve="in"), key(1.2, 0, 0), key(2.1, 0, 0)],
                    "angle": [key(0, 0), key(1.2, 360, curve="out"), key(1.6, 350, curve="inout"), key(2.1, 360)],
                    "scale": [key(0, 1, 1), key(0.7, 1.15, 0.85, curve="out"), key(0.85, 1, 1), key(1.2, 1.1, 0.9, curve="out"), key(1.4, 1, 1)]},
            "shadow": {"scale": [key(0, 1, 1), key(0.35, 0.55, 0.55), key(0.7, 1.1, 1.1), key(0.95, 0.8, 0.8), key(1.2, 1, 1)]},
        },
        "slots": {"die": {"show": [[0, "face_6"], [0.2, "face_2"], [0.4, "face_5"], [0.6, "face_3"], [0.8, "face_4"], [1.0, "face_1"], [1.2, "face_6"]]}},
    }
    return {"name": "dice_SkeletonData", "size": [110, 130], "feather": 0.9, "bones": bones, "slots": slots,
            "skins": {"default": skin}, "animations": {"dice_animation": roll, "menu_show": show}}


def star():
    bones = [{"name": "root"}, {"name": "burst", "parent": "root", "y": -50}, {"name": "star", "parent": "burst"},
             {"name": "rays", "parent": "burst"}]
    slots = [{"name": "glow", "bone": "burst", "attachment": "glow"},
             {"name": "rays", "bone": "rays", "attachment": "rays"},
             {"name": "star", "bone": "star", "attachment": "star"}]
    rays = []
    for i in range(8):
        import math
        a = math.radians(i * 45)
        x, y = math.cos(a) * 40, math.sin(a) * 40
        rays.append(poly(star_points(round(x, 2), round(y, 2), 9 if i % 2 else 12, 3.5, 4), "#FFF7C2", line="#F0A020", lw=1.5))
    skin = {"glow": {"glow": [ellipse(0, 0, 56, 56, "#FFE680", fade=True)]},
            "rays": {"rays": rays},
            "star": {"star": [poly(star_points(0, 0, 30, 14), "#FFE45C", "#FFAE1F", line=LINE, lw=3.5),
                              poly(star_points(-2, -3, 16, 8), "#FFF6B8"),
                              ellipse(-7, -3, 2.6, 3.4, LINE), ellipse(7, -3, 2.6, 3.4, LINE),
                              stroke([[-4, 4], [0, 6.5], [4, 4]], 2.2, LINE, smooth=True)]}}
    burst = {
        "duration": 1.0,
        "bones": {
            "star": {"scale": [key(0, 0, 0, curve="out"), key(0.25, 1.3, 1.3, curve="inout"), key(0.45, 1, 1), key(0.8, 1, 1, curve="in"), key(1.0, 0, 0)],
                     "angle": [key(0, -90, curve="out"), key(0.45, 0), key(1.0, 20)]},
            "rays": {"scale": [key(0, 0.2, 0.2, curve="out"), key(0.5, 1.3, 1.3), key(1.0, 1.6, 1.6)],
                     "angle": [key(0, 0), key(1.0, 45)]},
            "burst": {"move": [key(0, 0, 0), key(1.0, 0, -6)]},
        },
        "slots": {"rays": {"colour": [key(0, "#FFFFFFFF"), key(0.6, "#FFFFFFFF"), key(1.0, "#FFFFFF00")]},
                  "glow": {"colour": [key(0, "#FFFFFF00"), key(0.2, "#FFFFFFFF"), key(1.0, "#FFFFFF00")]}},
    }
    return {"name": "star_SkeletonData", "size": [130, 110], "feather": 0.9, "bones": bones, "slots": slots,
            "skins": {"default": skin}, "animations": {"star": burst}}


def pawn_skin(colour, shade):
    body = [ellipse(0, -6, 30, 9, colour, shade, line=LINE),
            poly([[-24, -6], [-14, -40], [14, -40], [24, -6]], colour, shade, line=LINE, smooth=False),
            ellipse(0, -42, 18, 6, colour, shade, line=LINE)]
    head = [ellipse(0, -64, 22, 22, colour, shade, line=LINE), ellipse(-8, -74, 7, 4, "#FFFFFF80", angle=-30)]
    return {"body": {"body": body}, "head": {"head": head}}


def pawn():
    bones = [{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "head", "parent": "body", "y": -40}]
    slots = [{"name": "shadow", "bone": "root", "attachment": "shadow"},
             {"name": "body", "bone": "body", "attachment": "body"},
             {"name": "head", "bone": "head", "attachment": "head"},
             {"name": "face", "bone": "head", "attachment": "face"}]
    face = cute_face(LINE, y=-24, gap=8, size=0.75)
    default = {"shadow": {"shadow": [ellipse(0, 0, 34, 8, "#00000050", fade=True)]},
               "face": {k: [dict(s) for s in v] for k, v in face.items()}}
    skins = {"default": default}
    for i, word in enumerate(["blue", "red", "green", "yellow"], start=1):
        skins[str(i)] = pawn_skin(SEAT_COLOURS[word], _darker(SEAT_COLOURS[word]))
    show = {
        "duration": 2.1,
        "bones": {
            "body": {"move": [key(0, 0, 0, curve="out"), key(0.3, 0, -30, curve="in"), key(0.6, 0, 0, curve="out"),
                              key(0.9, 0, -30, curve="in"), key(1.2, 0, 0), key(2.1, 0, 0)],
                     "scale": [key(0, 1.15, 0.85, curve="out"), key(0.3, 0.92, 1.1, curve="in"), key(0.6, 1.15, 0.85, curve="out"),
                               key(0.9, 0.92, 1.1, curve="in"), key(1.2, 1.15, 0.85, curve="out"), key(1.45, 1, 1)],
                     "angle": [key(0, 0), key(0.6, 0, curve="inout"), key(0.9, -15, curve="inout"), key(1.2, 0), key(1.6, 6, curve="inout"), key(2.1, 0)]},
            "head": {"angle": [key(0, 0, curve="inout"), key(1.5, 10, curve="inout"), key(2.1, 0)]},
        },
        "slots": {"face": {"show": [[0, "face"], [0.3, "face_happy"], [1.2, "face"], [1.7, "face_blink"], [1.82, "face"]]}},
    }
    return {"name": "pawn_SkeletonData", "size": [80, 100], "feather": 0.9, "bones": bones, "slots": slots,
            "skins": skins, "animations": {"menu_show": show}}


def _darker(hex_colour, f=0.72):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#{:02X}{:02X}{:02X}".format(int(r * f), int(g * f), int(b * f))


def gear(cx, cy, r, teeth, colour, shade):
    import math
    pts = []
    for i in range(teeth * 4):
        a = math.radians(i * 360 / (teeth * 4))
        rr = r if (i // 2) % 2 == 0 else r * 0.8
        pts.append([round(cx + math.cos(a) * rr, 2), round(cy + math.sin(a) * rr, 2)])
    return [poly(pts, colour, shade, line=LINE, lw=2.5), ellipse(cx, cy, r * 0.45, r * 0.45, "#FFFFFF", "#D8DCE6", line=LINE, lw=2),
            ellipse(cx, cy, r * 0.18, r * 0.18, LINE)]


def circuit():
    bones = [{"name": "root"}, {"name": "board", "parent": "root", "y": -50},
             {"name": "gear_big", "parent": "board", "x": -16, "y": -4},
             {"name": "gear_small", "parent": "board", "x": 24, "y": -22},
             {"name": "led", "parent": "board"}]
    slots = [{"name": "board", "bone": "board", "attachment": "board"},
             {"name": "gear_big", "bone": "gear_big", "attachment": "gear"},
             {"name": "gear_small", "bone": "gear_small", "attachment": "gear"},
             {"name": "led", "bone": "led", "attachment": "led"}]
    traces = [stroke([[-50, 30], [-30, 30], [-20, 20], [20, 20], [30, 30], [50, 30]], 3, "#FFD36B"),
              stroke([[40, -40], [40, 0], [50, 10]], 3, "#FFD36B"),
              stroke([[-50, -36], [-40, -36], [-36, -30]], 3, "#FFD36B")]
    pads = [ellipse(x, y, 3.5, 3.5, "#FFD36B", line=LINE, lw=1.5) for (x, y) in [(-50, 30), (50, 30), (50, 10), (-36, -30), (40, -40)]]
    skin = {"board": {"board": [rect(-58, -48, 116, 90, 16, "#3BAA78", "#2A7F5A", line=LINE, lw=3.5)] + traces + pads},
            "gear_big": {"gear": gear(0, 0, 26, 9, "#C3CCDC", "#7C88A3")},
            "gear_small": {"gear": gear(0, 0, 16, 7, "#F2B33D", "#C98A1E")},
            "led": {"led": [ellipse(38, 24, 5, 5, "#FF6B6B", line=LINE, lw=2), ellipse(-40, 8, 5, 5, "#7CF6FF", line=LINE, lw=2)]}}
    loop = {
        "duration": 1.467,
        "bones": {"gear_big": {"angle": [key(0, 0), key(1.467, 80)]},
                  "gear_small": {"angle": [key(0, 0), key(1.467, -120)]},
                  "board": {"scale": [key(0, 1, 1, curve="inout"), key(0.73, 1.03, 0.98, curve="inout"), key(1.467, 1, 1)]}},
        "slots": {"led": {"colour": [key(0, "#FFFFFFFF", curve="step"), key(0.36, "#FFFFFF55", curve="step"),
                                     key(0.73, "#FFFFFFFF", curve="step"), key(1.1, "#FFFFFF55", curve="step"), key(1.467, "#FFFFFFFF")]}},
    }
    return {"name": "circuit_SkeletonData", "size": [130, 110], "feather": 0.9, "bones": bones, "slots": slots,
            "skins": {"default": skin}, "animations": {"circuit": loop}}


PROPS = {
    "dice_SkeletonData": dice,
    "star_SkeletonData": star,
    "pawn_SkeletonData": pawn,
    "circuit_SkeletonData": circuit,
}
