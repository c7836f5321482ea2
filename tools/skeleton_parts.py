"""Body parts for the hero skeletons: a chibi humanoid that each character dresses, and the
faces. Every function returns shapes in the rig's bone spaces (see skeleton_rig.py).
"""

from skeleton_rig import ellipse, rect, poly, stroke, cute_face

TEAM = "#FFFFFF"
TEAM_SHADE = "#C4C8D4"


def humanoid(c):
    """The shared body: c is a dict of colours and optional extra shapes per slot.

    Keys: line, skin, outfit, outfit_shade, sleeve, hand, legs, shoes, and optional lists
    head_back, head_extra, hat, hat_team, team, cape, item, body_extra, face (dict of looks).
    """
    line = c["line"]
    head_rx, head_ry = c.get("head_size", (31, 29))
    body_w = c.get("body_w", 38)
    parts = {
        "body": [rect(-body_w / 2, -40, body_w, 44, 16, c["outfit"], c["outfit_shade"], line=line),
                 ellipse(-body_w / 4, -30, body_w / 7, 5, "#FFFFFF55", angle=-20)] + c.get("body_extra", []),
        "arm": [stroke([[0, 0], [0, 19]], 11, c["sleeve"], line=line, lw=2.5),
                ellipse(0, 22, 6.5, 6.5, c["hand"], line=line, lw=2.5)],
        "leg": [rect(-6, -4, 12, 20, 5, c["legs"], line=line, lw=2.5),
                ellipse(0, 16, 8.5, 5.5, c["shoes"], line=line, lw=2.5)],
        "head": [ellipse(0, -28, head_rx, head_ry, c["skin"], c.get("skin_shade", c["skin"]), line=line),
                 ellipse(-12, -42, 9, 5, "#FFFFFF40", angle=-25)] + c.get("head_extra", []),
        "head_back": c.get("head_back", []),
        "hat": c.get("hat", []),
        "hat_team": c.get("hat_team", []),
        "team": c.get("team", []),
        "cape": c.get("cape", []),
        "item": c.get("item", []),
    }
    if "arm_back" in c:
        parts["arm_back"] = c["arm_back"]
    if "leg_l" in c:
        parts["leg_l"] = c["leg_l"]
    if "leg_r" in c:
        parts["leg_r"] = c["leg_r"]
    parts.update(c.get("face") or cute_face(line, **c.get("face_args", {})))
    return parts


def cape(line, length=40, width=27):
    return [poly([[-15, -2], [15, -2], [width, length - 4], [width * 0.5, length], [0, length - 3], [-width * 0.5, length], [-width, length - 4]],
                 TEAM, TEAM_SHADE, line=line, smooth=False)]


def sash(line):
    return [poly([[-19, -36], [-12, -38], [19, -6], [19, 2], [12, 2], [-19, -28]], TEAM, TEAM_SHADE, line=line, lw=2)]


def belt(line, y=-10, buckle="#F6C445"):
    return [rect(-19, y, 38, 7, 2, TEAM, TEAM_SHADE, line=line, lw=2),
            rect(-4, y - 1, 8, 9, 2, buckle, line=line, lw=2)]


def tabard(line, emblem=None):
    shapes = [poly([[-12, -36], [12, -36], [14, 2], [0, 8], [-14, 2]], TEAM, TEAM_SHADE, line=line, lw=2)]
    if emblem:
        shapes += emblem
    return shapes


def scarf(line, y=-38):
    return [rect(-18, y - 4, 36, 10, 5, TEAM, TEAM_SHADE, line=line, lw=2),
            poly([[6, y + 2], [15, y + 2], [18, y + 20], [9, y + 18]], TEAM, TEAM_SHADE, line=line, lw=2)]


def sword(line, blade="#E6ECF5", hilt="#F2B33D", length=34):
    return [stroke([[0, 2], [0, -length]], 7, blade, "#AEB8C8", line=line, lw=2.5),
            stroke([[-9, 2], [9, 2]], 5, hilt, line=line, lw=2.5),
            stroke([[0, 3], [0, 10]], 4, "#8A5A32", line=line, lw=2),
            ellipse(0, 12, 3.5, 3.5, hilt, line=line, lw=2)]


def staff(line, wood="#9A6A3C", orb="#9FE8FF", length=64):
    return [stroke([[0, 24], [0, -length + 8]], 6, wood, "#6E4726", line=line, lw=2.5),
            ellipse(0, -length, 16, 16, orb + "55", fade=True),
            ellipse(0, -length, 8.5, 8.5, orb, "#4FB3E8", line=line, lw=2.5),
            ellipse(-3, -length - 3, 2.5, 2.5, "#FFFFFF")]


def hair_fringe(colour, line, shade=None):
    return [poly([[-31, -30], [-27, -50], [-10, -60], [10, -60], [27, -50], [31, -30], [20, -42], [8, -38], [-6, -44], [-20, -38]],
                 colour, shade, line=line, smooth=True)]


def brows(line, angry=False, y=-37, gap=13):
    tilt = 4 if angry else -1
    return [stroke([[-gap - 6, y - tilt], [-gap + 5, y + tilt]], 3.2, line),
            stroke([[gap - 5, y + tilt], [gap + 6, y - tilt]], 3.2, line)]


def beard(colour, shade, line, long=False):
    tip = 14 if long else 2
    return [poly([[-29, -26], [-20, -14], [-8, -16], [8, -16], [20, -14], [29, -26], [24, -4], [10, tip], [0, tip + 6], [-10, tip], [-24, -4]],
                 colour, shade, line=line, smooth=True),
            poly([[-12, -16], [0, -20], [12, -16], [6, -13], [0, -15], [-6, -13]], colour, shade, line=line, lw=2, smooth=True)]


def screen_face(line, glow="#7CF6FF", screen="#1B2636", w=44, h=26, y=-30):
    """A robot's face: a dark screen with glowing eyes; the looks match cute_face's."""
    x0 = -w / 2
    base = [rect(x0, y - h / 2, w, h, 9, screen, "#0E1520", line=line, lw=2.5),
            rect(x0 + 4, y - h / 2 + 3, w * 0.45, 3, 1.5, "#FFFFFF30")]
    eyes = [ellipse(-10, y, 5.5, 7, glow), ellipse(10, y, 5.5, 7, glow),
            ellipse(-10, y, 9, 10, glow + "40", fade=True), ellipse(10, y, 9, 10, glow + "40", fade=True)]
    blink = [rect(-16, y - 1, 12, 3, 1.5, glow), rect(4, y - 1, 12, 3, 1.5, glow)]
    happy = [stroke([[-15, y + 3], [-10, y - 4], [-5, y + 3]], 3, glow), stroke([[5, y + 3], [10, y - 4], [15, y + 3]], 3, glow)]
    dizzy = [stroke([[-14, y - 4], [-6, y + 4]], 3, "#FF6B6B"), stroke([[-14, y + 4], [-6, y - 4]], 3, "#FF6B6B"),
             stroke([[6, y - 4], [14, y + 4]], 3, "#FF6B6B"), stroke([[6, y + 4], [14, y - 4]], 3, "#FF6B6B")]
    return {"face": base + eyes, "face_blink": base + blink, "face_happy": base + happy, "face_dizzy": base + dizzy}
