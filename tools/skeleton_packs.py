"""The seven hero packs: four characters each, dressed on the shared humanoid. White and light
grey parts in the team, cape and hat_team slots take the seat's colour."""

from skeleton_rig import ellipse, rect, poly, stroke, star_points, cute_face
from skeleton_parts import (humanoid, cape, sash, belt, tabard, scarf, sword, staff, hair_fringe, brows,
                            beard, screen_face, TEAM, TEAM_SHADE)

SKIN_LIGHT = ("#FFD9B8", "#F2B98F")
SKIN_MID = ("#E8B48A", "#CF8F62")
SKIN_DARK = ("#B97A4F", "#94583A")

# ---------------------------------------------------------------- knights

KL = "#2B2840"
STEEL = ("#C3CCDC", "#7C88A3")


def helmet_top(line, colour=STEEL):
    return [poly([[-33, -30], [-30, -48], [-18, -60], [0, -64], [18, -60], [30, -48], [33, -30], [24, -34], [0, -38], [-24, -34]],
                 colour[0], colour[1], line=line, smooth=True),
            rect(-3, -40, 6, 18, 3, colour[0], colour[1], line=line, lw=2),
            ellipse(-14, -52, 7, 3.5, "#FFFFFF70", angle=-30)]


def plume(line):
    return [poly([[-4, 0], [4, 0], [14, -14], [10, -28], [0, -34], [-6, -22], [-10, -10]], TEAM, TEAM_SHADE, line=line, smooth=True)]


def dovrin():
    return humanoid({
        "line": KL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1],
        "outfit": STEEL[0], "outfit_shade": STEEL[1], "sleeve": STEEL[0], "hand": "#8F99AE",
        "legs": "#7C88A3", "shoes": "#4B5268",
        "head_extra": helmet_top(KL) + brows(KL, y=-36),
        "hat": plume(KL), "cape": cape(KL),
        "team": tabard(KL, [poly(star_points(0, -20, 7, 3), "#F6C445", line=KL, lw=1.5)]),
        "item": sword(KL),
    })


def ardena():
    hair = ("#E8823A", "#C25E1E")
    shield = [ellipse(0, 4, 20, 20, "#B7793F", "#8C5628", line=KL),
              ellipse(0, 4, 14, 14, "#D39A5B", "#B7793F"),
              stroke([[-20, 4], [20, 4]], 4, "#C3CCDC", line=KL, lw=1.5),
              stroke([[0, -16], [0, 24]], 4, "#C3CCDC", line=KL, lw=1.5),
              ellipse(0, 4, 5, 5, "#F6C445", line=KL, lw=2)]
    return humanoid({
        "line": KL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1],
        "outfit": "#8D6E52", "outfit_shade": "#6A4F3A", "sleeve": "#C3CCDC", "hand": "#8F99AE",
        "legs": "#6A4F3A", "shoes": "#4A3526",
        "head_back": [stroke([[-26, -20], [-32, 0], [-28, 18]], 10, hair[0], hair[1], line=KL, smooth=True),
                      stroke([[26, -20], [32, 0], [28, 18]], 10, hair[0], hair[1], line=KL, smooth=True)],
        "head_extra": hair_fringe(hair[0], KL, hair[1]) + [
            poly([[-30, -40], [-18, -58], [0, -62], [18, -58], [30, -40], [0, -48]], STEEL[0], STEEL[1], line=KL, smooth=True)],
        "hat": [poly([[22, 6], [40, -8], [36, 8]], "#FFFFFF", "#D0D4DE", line=KL, lw=2),
                poly([[-22, 6], [-40, -8], [-36, 8]], "#FFFFFF", "#D0D4DE", line=KL, lw=2)],
        "team": tabard(KL), "item": shield,
        "face_args": {"cheek": "#FF7F8F"},
    })


def bram():
    hair = ("#7A4A2A", "#5A341C")
    pot = [poly([[-30, -34], [-28, -54], [-14, -62], [14, -62], [28, -54], [30, -34]], "#9AA3B5", "#6B7488", line=KL),
           rect(-36, -38, 72, 8, 4, "#B4BCCB", "#838CA0", line=KL),
           ellipse(-14, -52, 6, 3, "#FFFFFF70", angle=-20)]
    freckles = [ellipse(x, -14, 1.3, 1.3, "#C07850") for x in (-22, -19, -16, 16, 19, 22)]
    wood_sword = [stroke([[0, 2], [0, -26]], 7, "#D9A868", "#B07A40", line=KL, lw=2.5),
                  stroke([[-7, 2], [7, 2]], 5, "#8A5A32", line=KL, lw=2)]
    return humanoid({
        "line": KL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1], "head_size": (32, 30),
        "outfit": "#6FA35A", "outfit_shade": "#4E7E3E", "sleeve": "#6FA35A", "hand": SKIN_LIGHT[0],
        "legs": "#7A5A3C", "shoes": "#4A3526",
        "head_extra": [stroke([[-20, -34], [-10, -38], [0, -34], [10, -38], [20, -34]], 8, hair[0], line=KL, lw=2, smooth=True)] + pot + freckles,
        "team": belt(KL) + [poly([[-19, -38], [19, -38], [15, -30], [-15, -30]], TEAM, TEAM_SHADE, line=KL, lw=2)],
        "item": wood_sword,
        "face_args": {"size": 1.12},
    })


def halvard():
    white = ("#FFFFFF", "#D5DAE4")
    return humanoid({
        "line": KL, "skin": SKIN_MID[0], "skin_shade": SKIN_MID[1],
        "outfit": STEEL[0], "outfit_shade": STEEL[1], "sleeve": STEEL[0], "hand": "#8F99AE",
        "legs": "#7C88A3", "shoes": "#4B5268",
        "head_extra": [poly([[-31, -34], [-28, -52], [-14, -62], [14, -62], [28, -52], [31, -34], [0, -42]], STEEL[0], STEEL[1], line=KL, smooth=True),
                       ellipse(-14, -52, 7, 3.5, "#FFFFFF70", angle=-30)]
        + beard(white[0], white[1], KL, long=True)
        + [stroke([[-20, -38], [-8, -36]], 5, "#FFFFFF", line=KL, lw=1.5), stroke([[8, -36], [20, -38]], 5, "#FFFFFF", line=KL, lw=1.5)],
        "hat": [poly(star_points(0, -6, 9, 4), "#F6C445", line=KL, lw=2)],
        "cape": cape(KL, length=44, width=29),
        "team": tabard(KL), "item": sword(KL, length=38),
        "face_args": {"mouth": False, "cheek": "#FF9A8A", "y": -27},
    })


# ---------------------------------------------------------------- robots

RL = "#1F2A3A"
METAL = ("#D3DCE8", "#8896AB")


def robot(c):
    """Robots share a boxy head with a screen face; c adds colours and parts."""
    colour = c.get("metal", METAL)
    hw, hh = c.get("head_box", (58, 48))
    head = [rect(-hw / 2, -28 - hh / 2, hw, hh, c.get("head_round", 12), colour[0], colour[1], line=RL),
            rect(-hw / 2 + 5, -28 - hh / 2 + 4, hw * 0.4, 5, 2.5, "#FFFFFF80")] + c.get("head_extra", [])
    parts = humanoid({
        "line": RL, "skin": colour[0], "outfit": c.get("body", colour)[0], "outfit_shade": c.get("body", colour)[1],
        "sleeve": c.get("sleeve", "#9AA7BA"), "hand": c.get("hand", "#6B788C"), "legs": c.get("legs", "#9AA7BA"),
        "shoes": c.get("shoes", "#4E5A6E"), "body_w": c.get("body_w", 38),
        "head_back": c.get("head_back", []), "hat": c.get("hat", []), "hat_team": c.get("hat_team", []),
        "team": c.get("team", []), "item": c.get("item", []), "cape": c.get("cape", []),
        "face": screen_face(RL, glow=c.get("glow", "#7CF6FF"), w=hw - 12, h=hh - 18),
        "leg_l": c.get("leg_l"), "leg_r": c.get("leg_r"),
    })
    parts["head"] = head
    for k in ("leg_l", "leg_r"):
        if parts.get(k) is None:
            parts.pop(k, None)
    return parts


def chest_light(y=-22, r=7):
    return [ellipse(0, y, r + 4, r + 4, "#FFFFFF60", fade=True), ellipse(0, y, r, r, TEAM, TEAM_SHADE, line=RL, lw=2),
            ellipse(-2, y - 2, r * 0.35, r * 0.35, "#FFFFFF")]


def bolt7():
    bolt = [rect(-5, -2, 10, 14, 2, "#B8C3D3", "#7D8BA0", line=RL, lw=2),
            poly([[-13, -2], [-7, -12], [7, -12], [13, -2], [7, 8], [-7, 8]], "#C8D2E0", "#8896AB", line=RL),
            ellipse(0, -2, 4, 4, "#7D8BA0")]
    return robot({"head_box": (52, 46), "body_w": 32, "hat": [dict(s) for s in bolt],
                  "head_extra": [rect(-31, -34, 6, 14, 3, "#9AA7BA", line=RL, lw=2), rect(25, -34, 6, 14, 3, "#9AA7BA", line=RL, lw=2)],
                  "team": chest_light() + [rect(-12, -8, 24, 4, 2, TEAM, TEAM_SHADE)],
                  "item": [stroke([[0, 0], [0, -14]], 4, "#9AA7BA", line=RL, lw=2),
                           poly([[-4, -14], [6, -28], [2, -20], [8, -20], [-2, -6], [1, -14]], "#FFE45C", line=RL, lw=2)]})


def sprocket():
    copper = ("#F2A65A", "#C46F2E")
    wheel = [ellipse(10, 4, 17, 17, "#3B4558", "#222A38", line=RL), ellipse(10, 4, 8, 8, "#C8D2E0", "#8896AB", line=RL, lw=2),
             ellipse(10, 4, 3, 3, RL)]
    gear_ear = []
    import math
    for sx in (-1, 1):
        pts = []
        for i in range(32):
            a = math.radians(i * 360 / 32)
            rr = 12 if (i // 2) % 2 == 0 else 9
            pts.append([round(sx * 34 + math.cos(a) * rr, 2), round(-30 + math.sin(a) * rr, 2)])
        gear_ear += [poly(pts, "#C8D2E0", "#8896AB", line=RL, lw=2), ellipse(sx * 34, -30, 4, 4, RL)]
    return robot({"metal": copper, "body": copper, "sleeve": "#D98A45", "hand": "#8A4B20", "legs": "#D98A45",
                  "head_back": gear_ear, "glow": "#B6FF7C",
                  "leg_l": wheel, "leg_r": [],
                  "team": [rect(-19, -16, 38, 8, 4, TEAM, TEAM_SHADE, line=RL, lw=2)] + [ellipse(x, -12, 2, 2, RL) for x in (-12, 0, 12)],
                  "hat": [rect(-10, 0, 20, 6, 3, "#D98A45", line=RL, lw=2)],
                  "item": [stroke([[-2, 0], [-2, -20]], 4, "#8896AB", line=RL, lw=2),
                           stroke([[-8, -20], [-8, -28], [4, -28], [4, -20]], 4, "#8896AB", line=RL, lw=2)]})


def gizmo():
    white = ("#F5F8FC", "#B9C4D4")
    head = [ellipse(0, -30, 33, 31, white[0], white[1], line=RL), ellipse(-13, -46, 9, 5, "#FFFFFF", angle=-25)]
    parts = robot({"metal": white, "body": white, "body_w": 32, "sleeve": "#B9C4D4", "legs": "#B9C4D4", "glow": "#FFB7F5",
                   "head_box": (52, 44),
                   "hat": [stroke([[0, 4], [0, -14]], 3, "#8896AB", line=RL, lw=2)],
                   "hat_team": [ellipse(0, -18, 10, 10, "#FFFFFF70", fade=True), ellipse(0, -18, 6, 6, TEAM, TEAM_SHADE, line=RL, lw=2)],
                   "team": chest_light(y=-20, r=6)})
    parts["head"] = head
    return parts


def mega_unit():
    gun = ("#7F8A9E", "#4C5568")
    return robot({"metal": gun, "body": gun, "head_box": (66, 44), "head_round": 6, "body_w": 48, "glow": "#FFD35C",
                   "sleeve": "#5E687C", "hand": "#3B4354", "legs": "#5E687C", "shoes": "#2E3442",
                   "head_extra": [rect(-36, -44, 10, 22, 3, "#5E687C", line=RL, lw=2), rect(26, -44, 10, 22, 3, "#5E687C", line=RL, lw=2)],
                   "hat": [rect(-18, 2, 36, 8, 3, "#5E687C", line=RL, lw=2)] + [rect(x, -4, 6, 8, 2, "#FFD35C", line=RL, lw=2) for x in (-14, -3, 8)],
                   "team": [rect(-24, -34, 48, 10, 4, TEAM, TEAM_SHADE, line=RL, lw=2),
                            poly([[-20, -18], [20, -18], [20, -8], [-20, -8]], "#FFD35C", line=RL, lw=2)]
                   + [poly([[x, -18], [x + 6, -18], [x + 2, -8], [x - 4, -8]], RL) for x in (-14, -2, 10)],
                   "item": [rect(-9, -6, 18, 14, 5, "#5E687C", line=RL, lw=2)]})


# ---------------------------------------------------------------- pirates

PL = "#2E2420"


def tricorn(line):
    return [poly([[-42, 2], [-30, -16], [-14, -30], [0, -34], [14, -30], [30, -16], [42, 2], [20, -6], [0, -2], [-20, -6]],
                 "#2F2A38", "#1C1822", line=line, smooth=True),
            stroke([[-38, 0], [-20, -6], [0, -2], [20, -6], [38, 0]], 3, "#F2B33D", smooth=True),
            poly([[-6, -22], [0, -28], [6, -22], [0, -16]], "#FFFFFF", line=line, lw=1.5)]


def stripes(line, colour="#3B5BA8", y0=-36, count=4):
    return [rect(-18, y0 + i * 10, 36, 4, 2, colour) for i in range(count)]


def captain_salt():
    return humanoid({
        "line": PL, "skin": SKIN_MID[0], "skin_shade": SKIN_MID[1],
        "outfit": "#B8322E", "outfit_shade": "#8A201E", "sleeve": "#B8322E", "hand": SKIN_MID[0],
        "legs": "#3B3A48", "shoes": "#2A2228",
        "head_extra": [poly([[-16, -14], [-4, -17], [0, -15], [4, -17], [16, -14], [8, -10], [0, -12], [-8, -10]], "#5A3A28", line=PL, lw=2, smooth=True),
                       poly([[-31, -34], [-22, -50], [0, -56], [22, -50], [31, -34], [20, -42], [0, -44], [-20, -42]], "#5A3A28", line=PL, smooth=True)]
        + brows(PL, angry=True, y=-36),
        "hat": tricorn(PL),
        "team": sash(PL) + [rect(-4, -40, 8, 38, 2, "#F2B33D")][:0] + [ellipse(x, -24 + i * 10, 2.2, 2.2, "#F2B33D") for i, x in enumerate((-8, -8))],
        "item": [stroke([[0, 2], [4, -16], [0, -32]], 7, "#E6ECF5", "#AEB8C8", line=PL, lw=2.5, smooth=True),
                 poly([[-8, 0], [8, 0], [6, 8], [-6, 8]], "#F2B33D", line=PL, lw=2)],
        "face_args": {"mouth": False},
    })


def pearl():
    hair = ("#3A2A22", "#22160F")
    return humanoid({
        "line": PL, "skin": SKIN_DARK[0], "skin_shade": SKIN_DARK[1],
        "outfit": "#F3EEE2", "outfit_shade": "#CFC6B2", "sleeve": "#F3EEE2", "hand": SKIN_DARK[0],
        "legs": "#3B5BA8", "shoes": "#5A3A28",
        "body_extra": stripes(PL),
        "head_back": [poly([[-30, -30], [-34, 0], [-22, 10], [22, 10], [34, 0], [30, -30]], hair[0], hair[1], line=PL, smooth=True)],
        "head_extra": [ellipse(31, -16, 3.5, 3.5, "#F6C445", line=PL, lw=1.5)],
        "hat_team": [poly([[-33, 16], [-28, -2], [-12, -10], [12, -10], [28, -2], [33, 16], [0, 8]], TEAM, TEAM_SHADE, line=PL, smooth=True),
                     poly([[28, 10], [44, 6], [40, 18]], TEAM, TEAM_SHADE, line=PL, lw=2)]
        + [ellipse(x, 0, 2.5, 2.5, "#FFFFFFAA") for x in (-16, -4, 8, 20)],
        "item": [rect(-5, -30, 10, 34, 3, "#C98A3E", "#8E5A22", line=PL, lw=2.5), rect(-7, -34, 14, 8, 3, "#F2B33D", line=PL, lw=2),
                 ellipse(0, -34, 4, 2, "#9FE8FF")],
        "team": belt(PL, y=-8),
    })


def barnacle_bo():
    return humanoid({
        "line": PL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1], "body_w": 50, "head_size": (32, 28),
        "outfit": "#F3EEE2", "outfit_shade": "#CFC6B2", "sleeve": "#F3EEE2", "hand": SKIN_LIGHT[0],
        "legs": "#3B5BA8", "shoes": "#2A2228",
        "body_extra": [rect(-24, -36 + i * 10, 48, 4, 2, "#C8413A") for i in range(4)],
        "head_extra": [ellipse(x, -12, 1.2, 1.2, "#A07050") for x in (-10, -6, -2, 2, 6, 10)]
        + [ellipse(0, -18, 5, 4, "#F2A08A", line=PL, lw=1.5)],
        "hat_team": [poly([[-31, 20], [-28, -2], [-14, -12], [14, -12], [28, -2], [31, 20]], TEAM, TEAM_SHADE, line=PL, smooth=True),
                     rect(-33, 14, 66, 9, 4, TEAM, TEAM_SHADE, line=PL, lw=2), ellipse(0, -14, 6, 6, TEAM, TEAM_SHADE, line=PL, lw=2)],
        "team": [],
        "item": [stroke([[0, 8], [0, -30]], 5, "#A0703C", line=PL, lw=2),
                 poly([[-10, -30], [10, -30], [14, -44], [-14, -44]], "#F2EEDD", "#CFC6B2", line=PL, lw=2)],
        "face_args": {"size": 0.95},
    })


def old_peg():
    grey = ("#E4E6EC", "#AEB3C0")
    peg = [rect(-4, -4, 8, 18, 3, "#A0703C", "#6E4A22", line=PL, lw=2.5), ellipse(0, 16, 5, 3, "#6E4A22", line=PL, lw=2)]
    return humanoid({
        "line": PL, "skin": SKIN_MID[0], "skin_shade": SKIN_MID[1],
        "outfit": "#4E6B3A", "outfit_shade": "#344A26", "sleeve": "#4E6B3A", "hand": SKIN_MID[0],
        "legs": "#5A4A3A", "shoes": "#2A2228", "leg_r": peg,
        "head_extra": beard(grey[0], grey[1], PL) + [stroke([[-30, -40], [30, -22]], 3, "#1C1822")],
        "face": {k: v + [ellipse(13, -26, 8, 7, "#1C1822", line=PL, lw=1.5)] for k, v in cute_face(PL, mouth=False).items()},
        "hat": [poly([[-38, 4], [-20, -18], [0, -24], [20, -18], [38, 4], [0, -4]], "#2F2A38", "#1C1822", line=PL, smooth=True),
                poly(star_points(0, -10, 6, 2.5), "#FFFFFF")],
        "team": sash(PL),
        "item": [poly([[-3, 0], [3, 0], [3, -8], [8, -16], [6, -22], [2, -16], [0, -10], [-3, -8]], "#C8D2E0", line=PL, lw=2)],
    })


# ---------------------------------------------------------------- jungle

JL = "#2E2A1E"


def raja():
    orange = ("#FFA23A", "#E07A1C")
    stripes_ = [poly([[x - 3, -58], [x + 3, -58], [x, -46]], JL) for x in (-8, 0, 8)] + \
               [poly([[-31, -34], [-22, -32], [-30, -28]], JL), poly([[31, -34], [22, -32], [30, -28]], JL)]
    return humanoid({
        "line": JL, "skin": orange[0], "skin_shade": orange[1],
        "outfit": orange[0], "outfit_shade": orange[1], "sleeve": orange[0], "hand": "#FFF1DC",
        "legs": orange[1], "shoes": "#FFF1DC",
        "body_extra": [ellipse(0, -16, 12, 16, "#FFF1DC")] + [stroke([[-19, y], [-12, y + 2]], 3, JL) for y in (-30, -20)],
        "head_back": [ellipse(-22, -52, 9, 9, orange[0], line=JL), ellipse(22, -52, 9, 9, orange[0], line=JL),
                      ellipse(-22, -52, 4.5, 4.5, "#FFB0A0"), ellipse(22, -52, 4.5, 4.5, "#FFB0A0")],
        "head_extra": stripes_ + [ellipse(-9, -14, 11, 8, "#FFF1DC"), ellipse(9, -14, 11, 8, "#FFF1DC"),
                                  ellipse(0, -19, 4.5, 3.2, "#E8637A", line=JL, lw=1.5)],
        "leg_l": [rect(-6, -4, 12, 20, 5, orange[1], line=JL, lw=2.5), ellipse(0, 16, 8.5, 5.5, "#FFF1DC", line=JL, lw=2.5),
                  stroke([[-6, -2], [-22, -8], [-26, -24]], 6, orange[0], line=JL, lw=2.5, smooth=True)],
        "team": scarf(JL),
        "face_args": {"cheek": "#FF8F6A", "y": -28},
    })


def momo():
    brown = ("#9A6A44", "#6E4628")
    return humanoid({
        "line": JL, "skin": brown[0], "skin_shade": brown[1],
        "outfit": brown[0], "outfit_shade": brown[1], "sleeve": brown[0], "hand": "#F3D2A8",
        "legs": brown[1], "shoes": "#F3D2A8",
        "body_extra": [ellipse(0, -16, 11, 14, "#F3D2A8")],
        "head_back": [ellipse(-31, -28, 11, 11, brown[0], line=JL), ellipse(31, -28, 11, 11, brown[0], line=JL),
                      ellipse(-31, -28, 6, 6, "#F3D2A8"), ellipse(31, -28, 6, 6, "#F3D2A8")],
        "head_extra": [poly([[-24, -30], [-14, -42], [0, -36], [14, -42], [24, -30], [20, -10], [0, -4], [-20, -10]], "#F3D2A8", line=JL, lw=2, smooth=True),
                       ellipse(-3, -18, 1.5, 1.5, JL), ellipse(3, -18, 1.5, 1.5, JL),
                       stroke([[-4, -58], [0, -64], [6, -60]], 4, brown[1], smooth=True)],
        "leg_l": [rect(-6, -4, 12, 20, 5, brown[1], line=JL, lw=2.5), ellipse(0, 16, 8.5, 5.5, "#F3D2A8", line=JL, lw=2.5),
                  stroke([[-4, -4], [-22, -2], [-30, -16], [-22, -26], [-16, -20]], 5, brown[0], line=JL, lw=2.5, smooth=True)],
        "team": [poly([[-18, -40], [18, -40], [0, -28]], TEAM, TEAM_SHADE, line=JL, lw=2)],
        "item": [poly([[-4, -2], [4, -2], [14, -16], [12, -20], [2, -8], [-2, -8]], "#FFE45C", "#F2C43D", line=JL, lw=2, smooth=True)],
        "face_args": {"y": -25, "gap": 11, "size": 0.95},
    })


def gaja():
    grey = ("#A9B4C6", "#7E8AA0")
    return humanoid({
        "line": JL, "skin": grey[0], "skin_shade": grey[1], "head_size": (30, 28), "body_w": 44,
        "outfit": grey[0], "outfit_shade": grey[1], "sleeve": grey[0], "hand": grey[1],
        "legs": grey[1], "shoes": "#E8ECF2",
        "head_back": [ellipse(-30, -28, 18, 22, grey[0], grey[1], line=JL, angle=10), ellipse(30, -28, 18, 22, grey[0], grey[1], line=JL, angle=-10),
                      ellipse(-30, -28, 11, 15, "#E7A9B4", angle=10), ellipse(30, -28, 11, 15, "#E7A9B4", angle=-10)],
        "face": {k: v + [stroke([[0, -20], [2, -8], [-2, 4], [6, 10]], 11, grey[0], line=JL, lw=2.5, smooth=True),
                         poly([[-12, -12], [-6, -12], [-14, -2]], "#FFFFFF", line=JL, lw=1.5),
                         poly([[12, -12], [6, -12], [14, -2]], "#FFFFFF", line=JL, lw=1.5)]
                 for k, v in cute_face(JL, mouth=False, y=-32, gap=14).items()},
        "hat_team": [poly([[-14, -2], [14, -2], [0, 12]], TEAM, TEAM_SHADE, line=JL, lw=2), ellipse(0, 2, 3.5, 3.5, "#F6C445", line=JL, lw=1.5)],
        "team": [rect(-22, -34, 44, 16, 6, TEAM, TEAM_SHADE, line=JL, lw=2)] + [ellipse(x, -26, 2.5, 2.5, "#F6C445") for x in (-12, 0, 12)],
    })


def kiki():
    green = ("#58D16A", "#2E9E44")
    return humanoid({
        "line": JL, "skin": green[0], "skin_shade": green[1],
        "outfit": green[0], "outfit_shade": green[1], "sleeve": "#E8453C", "hand": "#FFD04A",
        "legs": "#F2A23D", "shoes": "#F2A23D",
        "arm_back": [poly([[-6, -2], [6, -2], [4, 22], [0, 30], [-4, 22]], "#E8453C", "#B82E26", line=JL, lw=2.5, smooth=True)],
        "body_extra": [ellipse(0, -16, 11, 14, "#C6F0A8")],
        "head_extra": [ellipse(0, -20, 26, 14, "#C6F0A8")],
        "face": {k: v + [poly([[-8, -22], [8, -22], [4, -10], [0, -6], [-3, -12]], "#FFC02E", "#E8901C", line=JL, lw=2, smooth=True)]
                 for k, v in cute_face(JL, mouth=False, y=-34, gap=12).items()},
        "hat": [poly([[-8, 4], [-14, -18], [-4, -6], [0, -24], [4, -6], [14, -18], [8, 4]], "#E8453C", "#FFC02E", line=JL, lw=2.5, smooth=True)],
        "cape": [poly([[-10, 20], [10, 20], [14, 56], [0, 48], [-14, 56]], "#3D86F0", "#2A5FB8", line=JL, smooth=True)],
        "team": [poly([[-18, -40], [18, -40], [12, -30], [-12, -30]], TEAM, TEAM_SHADE, line=JL, lw=2)],
        "leg_l": [stroke([[0, -2], [0, 14]], 5, "#F2A23D", line=JL, lw=2), stroke([[-7, 17], [0, 13], [7, 17]], 4, "#F2A23D", line=JL, lw=2)],
        "leg_r": [stroke([[0, -2], [0, 14]], 5, "#F2A23D", line=JL, lw=2), stroke([[-7, 17], [0, 13], [7, 17]], 4, "#F2A23D", line=JL, lw=2)],
    })


# ---------------------------------------------------------------- wizards

WL = "#2A2340"


def wizard_hat(line, colour, shade, tip=(6, -62), bent=False):
    tx, ty = tip
    pts = [[-40, 6], [-22, -2], [-10, -30], [tx, ty], [14, -30], [22, -2], [40, 6], [0, 10]]
    if bent:
        pts = [[-40, 6], [-22, -2], [-12, -28], [-2, -44], [22, -52], [12, -36], [18, -2], [40, 6], [0, 10]]
    return [poly(pts, colour, shade, line=line, smooth=False)]


def hat_band(line, y=-4):
    return [poly([[-22, y + 4], [-20, y - 6], [20, y - 6], [22, y + 4]], TEAM, TEAM_SHADE, line=line, lw=2)]


def robe(colour, shade, line):
    return [poly([[-19, -40], [19, -40], [26, 8], [-26, 8]], colour, shade, line=line)]


def elder_ombric():
    white = ("#FFFFFF", "#D5DAE4")
    return humanoid({
        "line": WL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1],
        "outfit": "#5B4FC8", "outfit_shade": "#3C3290", "sleeve": "#5B4FC8", "hand": SKIN_LIGHT[0],
        "legs": "#3C3290", "shoes": "#2A2340",
        "body_extra": robe("#5B4FC8", "#3C3290", WL) + [poly(star_points(-8, -14, 5, 2), "#FFE45C"), poly(star_points(9, -26, 4, 1.8), "#FFE45C")],
        "head_extra": beard(white[0], white[1], WL, long=True)
        + [stroke([[-20, -38], [-8, -36]], 5, "#FFFFFF", line=WL, lw=1.5), stroke([[8, -36], [20, -38]], 5, "#FFFFFF", line=WL, lw=1.5)],
        "hat": wizard_hat(WL, "#5B4FC8", "#3C3290") + [poly(star_points(2, -26, 6, 2.5), "#FFE45C")],
        "hat_team": hat_band(WL),
        "team": [poly([[-12, -40], [-4, -40], [-6, 8], [-14, 8]], TEAM, TEAM_SHADE, line=WL, lw=2),
                 poly([[4, -40], [12, -40], [14, 8], [6, 8]], TEAM, TEAM_SHADE, line=WL, lw=2)],
        "item": staff(WL),
        "face_args": {"mouth": False, "y": -27},
    })


def fizzwick():
    hair = ("#F2C43D", "#D49A1E")
    return humanoid({
        "line": WL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1],
        "outfit": "#2FA38A", "outfit_shade": "#1E7462", "sleeve": "#2FA38A", "hand": SKIN_LIGHT[0],
        "legs": "#1E7462", "shoes": "#5A3A28",
        "body_extra": robe("#2FA38A", "#1E7462", WL),
        "head_extra": [stroke([[-26, -40], [-16, -46], [-4, -42], [8, -46], [20, -42], [28, -36]], 9, hair[0], line=WL, lw=2, smooth=True)]
        + [ellipse(x, -14, 1.3, 1.3, "#D08A5A") for x in (-22, -18, 18, 22)],
        "hat": wizard_hat(WL, "#2FA38A", "#1E7462", bent=True),
        "hat_team": hat_band(WL) + [ellipse(22, -52, 5, 5, TEAM, TEAM_SHADE, line=WL, lw=2)],
        "team": [poly([[-19, -40], [19, -40], [0, -26]], TEAM, TEAM_SHADE, line=WL, lw=2)],
        "item": [stroke([[0, 4], [0, -22]], 4, "#7A4A2A", line=WL, lw=2), poly(star_points(0, -26, 8, 3.5), "#FFE45C", line=WL, lw=2)],
        "face_args": {"size": 1.08},
    })


def luma():
    hair = ("#E6E9F7", "#B6BCD9")
    return humanoid({
        "line": WL, "skin": "#F3D9E8", "skin_shade": "#DDB6CE",
        "outfit": "#2C3A8C", "outfit_shade": "#1C2560", "sleeve": "#2C3A8C", "hand": "#F3D9E8",
        "legs": "#1C2560", "shoes": "#B6BCD9",
        "body_extra": robe("#2C3A8C", "#1C2560", WL) + [poly(star_points(x, y, 3.5, 1.5), "#FFF3A0") for (x, y) in [(-10, -30), (8, -18), (-4, -4), (12, 0)]],
        "head_back": [poly([[-32, -34], [-38, 0], [-30, 16], [30, 16], [38, 0], [32, -34]], hair[0], hair[1], line=WL, smooth=True)],
        "head_extra": hair_fringe(hair[0], WL, hair[1]),
        "hat": [poly([[-14, 2], [-16, -12], [-8, -24], [2, -26], [-4, -18], [-6, -8], [0, 2]], "#FFE45C", "#F2B33D", line=WL, lw=2.5, smooth=True)],
        "cape": cape(WL, length=46, width=30),
        "team": [ellipse(0, -36, 6, 6, TEAM, TEAM_SHADE, line=WL, lw=2)],
        "item": [stroke([[0, 24], [0, -30]], 5, "#B6BCD9", line=WL, lw=2.5),
                 poly([[-10, -30], [-12, -44], [-4, -54], [6, -56], [0, -48], [-2, -38], [4, -30]], "#FFE45C", "#F2B33D", line=WL, lw=2.5, smooth=True)],
        "face_args": {"eye": "#3A2A70", "cheek": "#FF9ACD"},
    })


def grimble():
    skin = ("#9CCB6A", "#6E9E44")
    parts = humanoid({
        "line": WL, "skin": skin[0], "skin_shade": skin[1], "body_w": 42,
        "outfit": "#7A5A3C", "outfit_shade": "#553C26", "sleeve": "#7A5A3C", "hand": skin[0],
        "legs": "#553C26", "shoes": "#2A2340",
        "head_extra": [ellipse(0, -18, 8, 7, skin[1], line=WL, lw=2), ellipse(-2, -20, 2.5, 2, "#FFFFFF80")]
        + [stroke([[-24, -40], [-8, -38]], 4, "#5A5A5A"), stroke([[8, -38], [24, -40]], 4, "#5A5A5A")],
        "hat": [poly([[-34, 16], [-30, -6], [-16, -18], [6, -20], [26, -10], [34, 16], [24, 4], [0, 0], [-22, 4]], "#7A5A3C", "#553C26", line=WL, smooth=True)],
        "hat_team": [poly([[-30, 10], [-26, 2], [26, 2], [30, 10], [0, 6]], TEAM, TEAM_SHADE, line=WL, lw=2)],
        "team": [rect(-21, -22, 42, 26, 8, TEAM, TEAM_SHADE, line=WL, lw=2), rect(-8, -18, 16, 8, 3, "#FFFFFF90")],
        "item": [ellipse(0, -6, 12, 12, "#B36BFF", "#7A3AD0", line=WL), rect(-4, -24, 8, 10, 2, "#D8E4F0", line=WL, lw=2),
                 ellipse(-4, -8, 3, 3, "#FFFFFFAA"), ellipse(4, -30, 3, 3, "#D6B0FF"), ellipse(-2, -38, 2, 2, "#D6B0FF")],
        "face_args": {"y": -30, "gap": 12, "size": 0.9},
    })
    return parts


# ---------------------------------------------------------------- villains

VL = "#1E1626"


def villain_face(line, eye="#2A1020", glow=None, brow_y=-35):
    looks = cute_face(line, eye=eye, cheek="#C07090")
    extra = brows(line, angry=True, y=brow_y)
    if glow:
        looks = {k: v + [ellipse(sx * 13, -26, 3, 3, glow) for sx in (-1, 1)] if k in ("face",) else v for k, v in looks.items()}
    return {k: v + extra for k, v in looks.items()}


def torvane():
    return humanoid({
        "line": VL, "skin": "#F0D8C8", "skin_shade": "#D4B4A0",
        "outfit": "#4A2E6E", "outfit_shade": "#2E1A48", "sleeve": "#4A2E6E", "hand": "#2E1A48",
        "legs": "#2E1A48", "shoes": "#15101C",
        "head_extra": [poly([[-31, -30], [-28, -50], [-10, -60], [14, -60], [28, -50], [31, -30], [18, -48], [2, -44]], "#1E1626", "#2E2440", line=VL, smooth=True),
                       poly([[-4, -6], [4, -6], [0, 4]], "#1E1626")],
        "face": villain_face(VL),
        "cape": [poly([[-18, -6], [-30, -12], [-16, -2], [16, -2], [30, -12], [18, -6], [32, 44], [0, 40], [-32, 44]], TEAM, TEAM_SHADE, line=VL)],
        "team": [poly([[-22, -42], [-10, -36], [0, -40], [10, -36], [22, -42], [18, -30], [-18, -30]], TEAM, TEAM_SHADE, line=VL, lw=2)],
        "item": [stroke([[0, 8], [0, -26]], 4, "#1E1626", line=VL, lw=1.5), ellipse(0, -28, 6, 6, "#E8453C", line=VL, lw=2)],
    })


def garrow():
    skin = ("#8FA8B8", "#627C8E")
    return humanoid({
        "line": VL, "skin": skin[0], "skin_shade": skin[1], "body_w": 50, "head_size": (33, 28),
        "outfit": "#6B4A36", "outfit_shade": "#4A3022", "sleeve": skin[0], "hand": skin[1],
        "legs": "#4A3022", "shoes": "#2A1C14",
        "body_extra": [stroke([[-24, -38], [24, -8]], 6, "#3A2A20")],
        "head_extra": [poly([[-8, -8], [-4, -14], [0, -8]], "#FFFFFF", line=VL, lw=1.5), poly([[8, -8], [4, -14], [0, -8]], "#FFFFFF", line=VL, lw=1.5)],
        "face": villain_face(VL, brow_y=-36),
        "hat": [poly([[-26, 6], [-40, -8], [-38, -28], [-30, -8], [-18, 2]], "#F3EEE2", "#CFC6B2", line=VL, smooth=True),
                poly([[26, 6], [40, -8], [38, -28], [30, -8], [18, 2]], "#F3EEE2", "#CFC6B2", line=VL, smooth=True)],
        "team": [rect(-25, -14, 50, 9, 3, TEAM, TEAM_SHADE, line=VL, lw=2)],
        "item": [stroke([[0, 6], [2, -30]], 10, "#8A5A32", "#6A4020", line=VL, lw=2.5),
                 ellipse(2, -32, 9, 9, "#8A5A32", line=VL)] + [ellipse(x, y, 2, 2, "#C8D2E0") for (x, y) in [(-2, -34), (6, -30), (2, -26)]],
    })


def brennick():
    return humanoid({
        "line": VL, "skin": "#E8D0B8", "skin_shade": "#C8A88C", "body_w": 30, "head_size": (27, 30),
        "outfit": "#3A4A3A", "outfit_shade": "#243024", "sleeve": "#3A4A3A", "hand": "#E8D0B8",
        "legs": "#243024", "shoes": "#15101C",
        "head_extra": [stroke([[-14, -14], [-4, -16], [0, -14], [4, -16], [14, -14]], 2.4, "#2A1C14", smooth=True),
                       stroke([[14, -14], [20, -18]], 2, "#2A1C14"), stroke([[-14, -14], [-20, -18]], 2, "#2A1C14")],
        "face": {k: v + brows(VL, angry=True, y=-36) for k, v in cute_face(VL, mouth=False, cheek="#C09080", size=0.85).items()},
        "hat": [rect(-20, -30, 40, 32, 4, "#1E1626", "#2E2440", line=VL), rect(-32, -2, 64, 8, 4, "#1E1626", line=VL)],
        "hat_team": [rect(-20, -10, 40, 7, 2, TEAM, TEAM_SHADE)],
        "team": [poly([[-15, -40], [0, -24], [15, -40]], TEAM, TEAM_SHADE, line=VL, lw=2)],
        "item": [stroke([[0, 2], [0, -18]], 5, "#C8D2E0", "#8896AB", line=VL, lw=2), stroke([[-5, 2], [5, 2]], 4, "#F2B33D", line=VL, lw=2)],
    })


def morvash():
    dark = ("#4A4460", "#2A2438")
    return humanoid({
        "line": VL, "skin": "#B8B0D0", "skin_shade": "#8E86AA",
        "outfit": dark[0], "outfit_shade": dark[1], "sleeve": dark[0], "hand": dark[1],
        "legs": dark[1], "shoes": "#15101C",
        "head_extra": [poly([[-31, -30], [-28, -50], [-12, -60], [12, -60], [28, -50], [31, -30], [20, -40], [0, -44], [-20, -40]], "#2A2438", line=VL, smooth=True)],
        "face": {k: [s for s in v] + brows(VL, angry=True) for k, v in
                 cute_face(VL, eye="#FF3B4E", cheek="#9A6A9A").items()},
        "hat": [poly([[-26, 6], [-26, -10], [-18, 0], [-12, -22], [-4, -2], [0, -28], [4, -2], [12, -22], [18, 0], [26, -10], [26, 6]],
                     "#5A5470", "#2A2438", line=VL), ellipse(0, 0, 4, 4, "#FF3B4E", line=VL, lw=1.5)],
        "cape": cape(VL, length=46, width=30),
        "team": [poly([[-22, -40], [-8, -40], [-12, -28], [-22, -30]], TEAM, TEAM_SHADE, line=VL, lw=2),
                 poly([[22, -40], [8, -40], [12, -28], [22, -30]], TEAM, TEAM_SHADE, line=VL, lw=2)],
        "item": sword(VL, blade="#5A5470", hilt="#FF3B4E", length=38),
    })


# ---------------------------------------------------------------- ladies

LL = "#3A2030"


def long_hair(colour, shade, line, length=18):
    return [poly([[-31, -34], [-36, 0], [-30, length], [-16, length + 4], [16, length + 4], [30, length], [36, 0], [31, -34]],
                 colour, shade, line=line, smooth=True)]


def crown(line, colour=("#FFD34A", "#E8A21C")):
    return [poly([[-18, 4], [-20, -14], [-10, -4], [0, -18], [10, -4], [20, -14], [18, 4]], colour[0], colour[1], line=line),
            ellipse(0, -2, 3.5, 3.5, "#E8453C", line=line, lw=1.5)]


def cindral():
    hair = ("#D8402E", "#A82818")
    return humanoid({
        "line": LL, "skin": SKIN_LIGHT[0], "skin_shade": SKIN_LIGHT[1],
        "outfit": "#C3CCDC", "outfit_shade": "#7C88A3", "sleeve": "#C3CCDC", "hand": SKIN_LIGHT[0],
        "legs": "#7C88A3", "shoes": "#4B5268",
        "head_back": long_hair(hair[0], hair[1], LL, 4),
        "head_extra": hair_fringe(hair[0], LL, hair[1]),
        "hat": crown(LL),
        "cape": cape(LL, length=44, width=29),
        "team": tabard(LL, [poly(star_points(0, -20, 6, 2.6), "#FFD34A", line=LL, lw=1.5)]),
        "item": sword(LL, length=38),
        "face_args": {"cheek": "#FF7F9A"},
    })


def veda():
    hair = ("#2A1A16", "#140C0A")
    return humanoid({
        "line": LL, "skin": SKIN_MID[0], "skin_shade": SKIN_MID[1],
        "outfit": "#F2B33D", "outfit_shade": "#C98A1E", "sleeve": "#F2B33D", "hand": SKIN_MID[0],
        "legs": "#C98A1E", "shoes": "#8A4B20",
        "head_back": [ellipse(0, -58, 14, 12, hair[0], line=LL)],
        "head_extra": hair_fringe(hair[0], LL, hair[1]) + [ellipse(0, -38, 2.4, 2.4, "#E8453C"),
                                                            ellipse(-30, -16, 3, 3, "#FFD34A", line=LL, lw=1.5), ellipse(30, -16, 3, 3, "#FFD34A", line=LL, lw=1.5)],
        "hat": [ellipse(0, -4, 5, 5, "#FFD34A", line=LL, lw=1.5), ellipse(-8, 0, 3, 3, "#FFFFFF"), ellipse(8, 0, 3, 3, "#FFFFFF")],
        "team": [poly([[-19, -38], [-8, -40], [21, 0], [24, 8], [10, 8], [-19, -24]], TEAM, TEAM_SHADE, line=LL, lw=2),
                 stroke([[-17, -36], [19, 2]], 2, "#FFD34A")],
        "cape": [poly([[8, -4], [20, -2], [30, 30], [22, 42], [14, 36]], TEAM, TEAM_SHADE, line=LL, smooth=True)],
        "item": [ellipse(0, 0, 7, 7, "#FFD34A", line=LL, lw=2), ellipse(0, 0, 3, 3, "#E8453C")],
        "face_args": {"cheek": "#E8707A"},
    })


def asha():
    hair = ("#4A2E1E", "#2E1A10")
    return humanoid({
        "line": LL, "skin": SKIN_MID[0], "skin_shade": SKIN_MID[1],
        "outfit": "#4E8A3A", "outfit_shade": "#35642A", "sleeve": "#4E8A3A", "hand": SKIN_MID[0],
        "legs": "#6A4A32", "shoes": "#4A3020",
        "head_back": [stroke([[20, -50], [34, -44], [40, -24], [36, -6]], 10, hair[0], hair[1], line=LL, smooth=True)],
        "head_extra": hair_fringe(hair[0], LL, hair[1]),
        "hat_team": [rect(-30, 12, 60, 7, 3, TEAM, TEAM_SHADE, line=LL, lw=2), poly([[24, 12], [36, 6], [34, 18]], TEAM, TEAM_SHADE, line=LL, lw=1.5)],
        "cape": [rect(8, -10, 12, 36, 4, "#8A5A32", line=LL, lw=2.5)] + [stroke([[11 + i * 3, -10], [10 + i * 4, -22]], 2.5, "#E6ECF5") for i in range(3)]
        + [poly([[8 + i * 4, -22], [14 + i * 4, -22], [11 + i * 4, -30]], "#E8453C", line=LL, lw=1) for i in range(3)],
        "team": [poly([[-19, -38], [-12, -40], [19, -8], [19, 0], [-19, -30]], TEAM, TEAM_SHADE, line=LL, lw=2)],
        "item": [stroke([[2, 22], [12, 6], [14, -10], [12, -26], [2, -42]], 4.5, "#A0703C", line=LL, lw=2, smooth=True),
                 stroke([[2, 22], [2, -42]], 1.5, "#F3EEE2")],
        "face_args": {"cheek": "#E8707A"},
    })


def zoya():
    hair = ("#1E1424", "#0E0A12")
    return humanoid({
        "line": LL, "skin": SKIN_DARK[0], "skin_shade": SKIN_DARK[1],
        "outfit": "#E84F8A", "outfit_shade": "#B8306A", "sleeve": SKIN_DARK[0], "hand": SKIN_DARK[0],
        "legs": "#E84F8A", "shoes": "#FFD34A",
        "body_extra": [poly([[-20, -6], [20, -6], [28, 12], [-28, 12]], "#E84F8A", "#B8306A", line=LL, smooth=False)]
        + [ellipse(x, -4, 2.5, 2.5, "#FFD34A") for x in (-14, -5, 5, 14)],
        "head_back": [ellipse(x, y, 12, 12, hair[0], line=LL) for (x, y) in [(-28, -44), (28, -44), (-32, -22), (32, -22), (0, -58), (-16, -58), (16, -58)]],
        "head_extra": [ellipse(x, -52, 11, 9, hair[0]) for x in (-18, -6, 6, 18)]
        + [ellipse(-30, -12, 4, 4, "#FFD34A", line=LL, lw=1.5), ellipse(30, -12, 4, 4, "#FFD34A", line=LL, lw=1.5)],
        "cape": [poly([[-30, -6], [-20, -10], [0, -4], [20, -10], [30, -6], [36, 20], [24, 10], [0, 14], [-24, 10], [-36, 20]], TEAM, TEAM_SHADE, line=LL, smooth=True)],
        "team": [poly([[-19, -36], [19, -36], [17, -26], [-17, -26]], TEAM, TEAM_SHADE, line=LL, lw=2)],
        "item": [ellipse(0, 0, 12, 12, "#F2B33D", "#C98A1E", line=LL, lw=2.5), ellipse(0, 0, 7, 7, "#FFF1DC")]
        + [ellipse(x, y, 2.5, 2.5, "#C8D2E0", line=LL, lw=1) for (x, y) in [(-10, -6), (10, -6), (0, 12), (-8, 8), (8, 8)]],
        "face_args": {"cheek": "#F06A9A", "eye": "#1E1424"},
    })


# ---------------------------------------------------------------- the catalogue of packs

PACKS = [
    {"id": "knight_pack_SkeletonData", "line": KL, "colours": {"team": "#5865C8", "glow": "#5865C838"},
     "skins": [dovrin, ardena, bram, halvard]},
    {"id": "robot_pack_SkeletonData", "line": RL, "colours": {"team": "#7CF6FF", "glow": "#7CF6FF38"},
     "skins": [bolt7, sprocket, gizmo, mega_unit], "style": {"bob": 2.0, "sway": 2.5, "idle_length": 1.2}},
    {"id": "pirate_pack_SkeletonData", "line": PL, "colours": {"team": "#E8453C", "glow": "#E8453C38"},
     "skins": [captain_salt, pearl, barnacle_bo, old_peg], "style": {"sway": 6.0, "idle_length": 1.8}},
    {"id": "jungle_pack_SkeletonData", "line": JL, "colours": {"team": "#FFB02E", "glow": "#FFB02E38"},
     "skins": [raja, momo, gaja, kiki], "style": {"bob": 4.0, "sway": 5.0, "idle_length": 1.4}},
    {"id": "wizard_pack_SkeletonData", "line": WL, "colours": {"team": "#B36BFF", "glow": "#B36BFF38"},
     "skins": [elder_ombric, fizzwick, luma, grimble], "style": {"bob": 3.5, "sway": 3.0, "idle_length": 2.0}},
    {"id": "villain_pack_SkeletonData", "line": VL, "colours": {"team": "#8E2A3E", "glow": "#8E2A3E38"},
     "skins": [torvane, garrow, brennick, morvash], "style": {"bob": 2.5, "sway": 3.0, "idle_length": 1.7}},
    {"id": "lady_pack_SkeletonData", "line": LL, "colours": {"team": "#FF7FB0", "glow": "#FF7FB038"},
     "skins": [cindral, veda, asha, zoya], "style": {"bob": 3.0, "sway": 4.5, "idle_length": 1.6}},
]
