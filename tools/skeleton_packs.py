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


# ---------------------------------------------------------------- the catalogue of packs

PACKS = [
    {"id": "knight_pack_SkeletonData", "line": KL, "colours": {"team": "#5865C8", "glow": "#5865C838"},
     "skins": [dovrin, ardena, bram, halvard]},
]
