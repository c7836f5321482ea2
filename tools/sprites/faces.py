"""Avatar pictures (friendly animal faces) and the emoji faces thrown across the board."""

import math

from .svg import INK, WHITE, circle, dark, ellipse, g, light, path, poly, rect, star_points, text

BACKS = ["#7FC8FF", "#FFB86B", "#B6F28A", "#FF9EC7", "#C8A8FF", "#7FE8D8", "#FFE27D", "#FF9C8A"]

# One line per avatar: head colour, ear style, muzzle colour, nose style, eye style, extras.
ANIMALS = [
    ("cat", "#FFA24C", "cat", "#FFE4C4", "tri", "dot", ["whiskers", "stripes_top"]),
    ("dog", "#C98B56", "floppy", "#F5DFC5", "round", "big", ["tongue"]),
    ("bear", "#A8703F", "bear", "#E8C9A0", "round", "dot", []),
    ("panda", "#FFFFFF", "bear_dark", "#FFFFFF", "round", "panda", []),
    ("fox", "#FF7F2A", "fox", "#FFFFFF", "round", "dot", []),
    ("rabbit", "#F4F1FA", "long", "#FFFFFF", "pink", "big", ["teeth"]),
    ("lion", "#FFC14D", "bear", "#FFE8B0", "tri", "dot", ["mane"]),
    ("tiger", "#FF9A2E", "cat", "#FFFFFF", "tri", "dot", ["tiger"]),
    ("monkey", "#9B6A45", "monkey", "#F2CFA5", "nostril", "big", []),
    ("pig", "#FFAFC8", "pig", "#FFAFC8", "pig", "dot", []),
    ("frog", "#6CD35A", "frog", "#6CD35A", "none", "frog", ["wide_smile"]),
    ("owl", "#8D6ACF", "owl", "#8D6ACF", "beak", "owl", []),
    ("penguin", "#3A4468", "none", "#FFFFFF", "beak", "big", []),
    ("koala", "#A9B2C3", "koala", "#D7DCE6", "koala", "dot", []),
    ("mouse", "#B9BFCC", "mouse", "#E5E8EF", "pink", "big", ["whiskers"]),
    ("cow", "#FFFFFF", "cow", "#FFB8C8", "cow", "dot", ["cow_spots"]),
    ("chick", "#FFD93B", "none", "#FFD93B", "beak", "big", ["tuft"]),
    ("elephant", "#9DB0D0", "elephant", "#9DB0D0", "trunk", "dot", []),
    ("raccoon", "#9EA5B5", "bear_dark", "#F1F2F6", "round", "mask", []),
    ("unicorn", "#FFFFFF", "cat", "#FFFFFF", "none", "lash", ["horn", "mane_rainbow"]),
    ("sheep", "#FFF6E8", "floppy_small", "#F1D6C0", "pink", "dot", ["wool"]),
    ("robot", "#B8C6DD", "antenna", "#8FA3C4", "none", "robot", ["bolts"]),
    ("alien", "#8DE36A", "alien", "#8DE36A", "none", "alien", []),
    ("husky", "#7D8AA3", "fox", "#FFFFFF", "round", "big", ["husky"]),
]

EMOJI = ["Happy", "Laugh", "Love", "Cool", "Wink", "Angry", "Sad", "Cry", "Shock", "Think", "Sleepy", "Party",
         "Kiss", "Tongue", "Devil", "Angel", "Sick", "Nerd", "Crazy", "Scared", "StarEyes", "ThumbsUp", "Heart"]


def register(add):
    for i, spec in enumerate(ANIMALS, 1):
        add("Avatars", "UserIcon_%02d" % i, 128, 128, lambda a, s=spec, i=i: draw_avatar(a, s, BACKS[(i - 1) % 8]))
    for name in EMOJI:
        add("Emoji", "Emoji_" + name, 100, 100, lambda a, n=name: draw_emoji(a, n))


# ---------------------------------------------------------------- avatars

def draw_avatar(a, spec, back):
    kind, head, ears, muzzle, nose, eyes, extras = spec
    clip = a.clip(rect(2, 2, 124, 124, 30))
    scene = [rect(0, 0, 128, 128, 0, fill=a.rad([(0, light(back, 0.45)), (1, back)], 0.5, 0.4, 0.75)),
             circle(64, 140, 62, fill=dark(back, 0.12), fill_opacity="0.5")]
    face = [ears_back(ears, head, kind)]
    if "mane" in extras:
        face.append(mane(a, "#E0782A", "#F59B38"))
    if "mane_rainbow" in extras:
        face.append(rainbow_mane())
    if "wool" in extras:
        face.append(wool(64, 66, 46))
    face.append(head_shape(a, kind, head))
    face.extend(markings(extras, head))
    face.append(ears_front(ears, head))
    face.append(muzzle_shape(kind, muzzle))
    face.append(eye_pair(eyes, head))
    face.append(nose_shape(nose, kind))
    face.append(mouth(kind, extras))
    face.append(g(circle(40, 84, 6, fill="#FF6F91", fill_opacity="0.35"),
                  circle(88, 84, 6, fill="#FF6F91", fill_opacity="0.35")))
    face.extend(top_extras(extras))
    scene.append(g(*face, filter=a.shadow(dy=3, blur=2.5, opacity=0.3)))
    a.add(g(*scene, clip_path=clip))
    a.add(rect(3, 3, 122, 122, 29, fill="none", stroke=WHITE, stroke_width=4, stroke_opacity="0.9"))


def outline(col):
    return dark(col, 0.3) if col != WHITE else "#C9CFDD"


def head_shape(a, kind, col):
    edge = outline(col)
    if kind == "robot":
        return rect(24, 34, 80, 72, 18, fill=a.lin([(0, light(col, 0.3)), (1, col)]), stroke=edge, stroke_width=3)
    if kind == "alien":
        return path("M64 26 C100 26 108 56 100 78 C92 100 76 110 64 110 C52 110 36 100 28 78 C20 56 28 26 64 26 Z",
                    fill=a.lin([(0, light(col, 0.3)), (1, col)]), stroke=edge, stroke_width=3)
    if kind in ("penguin", "chick", "owl"):
        return ellipse(64, 72, 42, 42, fill=a.lin([(0, light(col, 0.2)), (1, col)]), stroke=edge, stroke_width=3)
    if kind in ("frog",):
        return ellipse(64, 76, 46, 34, fill=a.lin([(0, light(col, 0.2)), (1, col)]), stroke=edge, stroke_width=3)
    return ellipse(64, 72, 42, 38, fill=a.lin([(0, light(col, 0.22)), (1, col)]), stroke=edge, stroke_width=3)


def ears_back(style, col, kind):
    edge = outline(col)
    inner = "#FFB3C6"
    e = dict(fill=col, stroke=edge, stroke_width=3, stroke_linejoin="round")
    if style == "cat":
        return g(poly([(26, 52), (30, 16), (56, 38)], **e), poly([(102, 52), (98, 16), (72, 38)], **e),
                 poly([(32, 46), (34, 26), (48, 38)], fill=inner), poly([(96, 46), (94, 26), (80, 38)], fill=inner))
    if style == "fox":
        tip = WHITE if kind == "fox" else "#E9ECF3"
        return g(poly([(24, 56), (28, 12), (58, 38)], **e), poly([(104, 56), (100, 12), (70, 38)], **e),
                 poly([(32, 46), (31, 24), (48, 38)], fill=tip), poly([(96, 46), (97, 24), (80, 38)], fill=tip))
    if style in ("bear", "bear_dark", "koala", "mouse", "monkey"):
        r = {"bear": 14, "bear_dark": 14, "koala": 22, "mouse": 24, "monkey": 15}[style]
        earcol = INK if style == "bear_dark" else col
        x = {"monkey": 22, "koala": 26, "mouse": 30}.get(style, 32)
        y = 70 if style == "monkey" else (44 if style in ("koala", "mouse") else 40)
        ins = {"monkey": "#F2CFA5", "koala": WHITE, "mouse": inner}.get(style, light(col, 0.35))
        if style == "bear_dark":
            ins = "#5A6385"
        return g(circle(x, y, r, fill=earcol, stroke=outline(earcol), stroke_width=3),
                 circle(128 - x, y, r, fill=earcol, stroke=outline(earcol), stroke_width=3),
                 circle(x, y, r * 0.55, fill=ins), circle(128 - x, y, r * 0.55, fill=ins))
    if style == "long":
        return g(ellipse(46, 26, 11, 28, transform="rotate(-10 46 26)", **e),
                 ellipse(82, 26, 11, 28, transform="rotate(10 82 26)", **e),
                 ellipse(46, 28, 5, 20, transform="rotate(-10 46 28)", fill=inner),
                 ellipse(82, 28, 5, 20, transform="rotate(10 82 28)", fill=inner))
    if style == "pig":
        return g(poly([(30, 50), (28, 22), (54, 40)], **e), poly([(98, 50), (100, 22), (74, 40)], **e))
    if style == "cow":
        return g(ellipse(22, 58, 16, 8, transform="rotate(-20 22 58)", **e),
                 ellipse(106, 58, 16, 8, transform="rotate(20 106 58)", **e),
                 path("M40 40 Q34 22 42 14", fill="none", stroke="#E8D9B0", stroke_width=8, stroke_linecap="round"),
                 path("M88 40 Q94 22 86 14", fill="none", stroke="#E8D9B0", stroke_width=8, stroke_linecap="round"))
    if style == "elephant":
        return g(ellipse(24, 72, 22, 30, **e), ellipse(104, 72, 22, 30, **e),
                 ellipse(26, 72, 13, 20, fill="#FFB3C6", fill_opacity="0.7"),
                 ellipse(102, 72, 13, 20, fill="#FFB3C6", fill_opacity="0.7"))
    if style == "owl":
        return g(poly([(28, 46), (26, 18), (50, 36)], **e), poly([(100, 46), (102, 18), (78, 36)], **e))
    if style == "antenna":
        return g(path("M64 34 L64 16", stroke=outline(col), stroke_width=4), circle(64, 14, 7, fill="#F5484B",
                                                                                     stroke=WHITE, stroke_width=2),
                 rect(14, 58, 12, 26, 5, fill=col, stroke=outline(col), stroke_width=3),
                 rect(102, 58, 12, 26, 5, fill=col, stroke=outline(col), stroke_width=3))
    if style == "alien":
        return g(path("M46 30 L34 10", stroke=outline(col), stroke_width=4, stroke_linecap="round"),
                 path("M82 30 L94 10", stroke=outline(col), stroke_width=4, stroke_linecap="round"),
                 circle(34, 10, 6, fill="#FFE27D"), circle(94, 10, 6, fill="#FFE27D"))
    return g()


def ears_front(style, col):
    edge = outline(col)
    if style == "floppy":
        ear = dict(fill=dark(col, 0.25), stroke=dark(col, 0.4), stroke_width=3)
        return g(path("M30 44 C14 48 12 78 22 90 C30 84 36 70 38 52 Z", **ear),
                 path("M98 44 C114 48 116 78 106 90 C98 84 92 70 90 52 Z", **ear))
    if style == "floppy_small":
        ear = dict(fill="#F1D6C0", stroke=edge, stroke_width=3)
        return g(ellipse(24, 64, 14, 8, transform="rotate(25 24 64)", **ear),
                 ellipse(104, 64, 14, 8, transform="rotate(-25 104 64)", **ear))
    return g()


def muzzle_shape(kind, col):
    if kind in ("frog", "owl", "robot", "alien", "elephant", "chick", "unicorn", "pig"):
        return g()
    if kind == "penguin":
        return path("M64 44 C84 44 98 58 96 80 C94 100 80 108 64 108 C48 108 34 100 32 80 C30 58 44 44 64 44 Z",
                    fill=WHITE)
    if kind == "monkey":
        return g(ellipse(52, 64, 16, 18, fill=col), ellipse(76, 64, 16, 18, fill=col), ellipse(64, 88, 26, 18,
                                                                                               fill=col))
    if kind in ("fox", "husky"):
        return path("M64 60 C80 72 94 78 100 84 C92 102 78 108 64 108 C50 108 36 102 28 84 C34 78 48 72 64 60 Z",
                    fill=col)
    if kind == "cow":
        return ellipse(64, 92, 28, 16, fill=col, stroke="#E899AC", stroke_width=2)
    return ellipse(64, 88, 20, 15, fill=col)


def eye_pair(style, head):
    return g(eye(style, 48, 66, head, False), eye(style, 80, 66, head, True))


def eye(style, x, y, head, right):
    if style == "dot":
        return g(circle(x, y, 6, fill=INK), circle(x + 2, y - 2, 2.2, fill=WHITE))
    if style == "big":
        return g(circle(x, y, 10, fill=WHITE, stroke=outline(head), stroke_width=1.5), circle(x + 1, y + 1, 6.5,
                                                                                              fill=INK),
                 circle(x + 3, y - 1.5, 2.4, fill=WHITE))
    if style == "panda":
        return g(ellipse(x, y + 2, 12, 15, fill=INK, transform="rotate(%d %d %d)" % (25 if right else -25, x, y)),
                 circle(x, y, 5, fill=WHITE), circle(x + 1, y + 1, 3, fill=INK))
    if style == "mask":
        return g(circle(x, y, 5.5, fill=WHITE), circle(x + 1, y, 3.5, fill=INK))
    if style == "owl":
        return g(circle(x - (2 if not right else -2), y - 2, 17, fill=WHITE, stroke="#FFB22E", stroke_width=4),
                 circle(x, y - 1, 8, fill=INK), circle(x + 3, y - 4, 3, fill=WHITE))
    if style == "frog":
        return g(circle(x - (4 if not right else -4), y - 22, 14, fill="#6CD35A", stroke=outline("#6CD35A"),
                        stroke_width=3), circle(x - (4 if not right else -4), y - 22, 9, fill=WHITE),
                 circle(x - (3 if not right else -5), y - 21, 5, fill=INK))
    if style == "lash":
        return g(path("M%d %d Q%d %d %d %d" % (x - 8, y, x, y + 7, x + 8, y), fill="none", stroke=INK,
                      stroke_width=4, stroke_linecap="round"),
                 path("M%d %d L%d %d" % (x + (8 if right else -8), y, x + (12 if right else -12), y - 4), stroke=INK,
                      stroke_width=3, stroke_linecap="round"))
    if style == "robot":
        return g(rect(x - 11, y - 9, 22, 18, 6, fill="#1C2350"), circle(x, y, 6, fill="#5CF2FF"),
                 circle(x + 2, y - 2, 2, fill=WHITE))
    if style == "alien":
        return g(ellipse(x, y, 12, 16, fill=INK, transform="rotate(%d %d %d)" % (-25 if right else 25, x, y)),
                 ellipse(x + 3, y - 6, 3, 4, fill=WHITE))
    return g()


def nose_shape(style, kind):
    if style == "tri":
        return path("M58 78 L70 78 L64 85 Z", fill="#FF6F91", stroke=dark("#FF6F91", 0.2), stroke_width=1.5,
                    stroke_linejoin="round")
    if style == "round":
        return g(ellipse(64, 80, 8, 6, fill=INK), ellipse(62, 78, 3, 1.8, fill=WHITE, fill_opacity="0.6"))
    if style == "pink":
        return ellipse(64, 80, 6, 4.5, fill="#FF7FA6")
    if style == "nostril":
        return g(circle(60, 82, 2.2, fill=dark("#9B6A45", 0.4)), circle(68, 82, 2.2, fill=dark("#9B6A45", 0.4)))
    if style == "pig":
        return g(ellipse(64, 84, 16, 11, fill="#FF8FB1", stroke="#E56F95", stroke_width=2),
                 ellipse(59, 84, 3, 4, fill="#C94C77"), ellipse(69, 84, 3, 4, fill="#C94C77"))
    if style == "beak":
        return poly([(56, 80), (72, 80), (64, 92)], fill="#FF9F1C", stroke="#D97A00", stroke_width=2,
                    stroke_linejoin="round")
    if style == "koala":
        return ellipse(64, 82, 9, 12, fill="#3C4463")
    if style == "cow":
        return g(ellipse(55, 92, 3, 4, fill="#C9667E"), ellipse(73, 92, 3, 4, fill="#C9667E"))
    if style == "trunk":
        return path("M56 76 C56 92 58 104 66 110 C72 112 76 108 72 104 C68 100 70 90 72 76 Z", fill="#9DB0D0",
                    stroke=outline("#9DB0D0"), stroke_width=3)
    return g()


def mouth(kind, extras):
    ink = dict(fill="none", stroke=INK, stroke_width=3, stroke_linecap="round", stroke_linejoin="round")
    if kind in ("penguin", "chick", "owl", "pig", "cow", "elephant"):
        return g()
    if kind == "robot":
        return rect(50, 88, 28, 8, 4, fill="#1C2350")
    if kind == "alien":
        return path("M54 92 Q64 100 74 92", **ink)
    if "wide_smile" in extras:
        return g(path("M34 82 Q64 108 94 82", **ink))
    if "tongue" in extras:
        return g(path("M56 88 Q64 96 72 88 Z", fill="#B5202C", stroke=INK, stroke_width=2.5),
                 ellipse(64, 95, 6, 7, fill="#FF6F91"), path("M64 86 L64 88", **ink))
    if "teeth" in extras:
        return g(path("M58 86 Q64 90 70 86", **ink), rect(60, 87, 8, 8, 2, fill=WHITE, stroke="#C9CFDD",
                                                           stroke_width=1.5))
    if kind in ("cat", "tiger", "lion", "unicorn"):
        return path("M56 88 Q60 92 64 88 Q68 92 72 88", **ink)
    return path("M56 90 Q64 96 72 90", **ink)


def markings(extras, head):
    out = []
    if "stripes_top" in extras:
        out.append(g(*[path("M%d 36 L%d 46" % (x, x), stroke=dark(head, 0.2), stroke_width=4, stroke_linecap="round")
                       for x in (56, 64, 72)]))
    if "tiger" in extras:
        st = dict(fill="none", stroke=INK, stroke_width=4, stroke_linecap="round")
        out.append(g(path("M56 36 L60 46 M64 34 L64 46 M72 36 L68 46", **st),
                     path("M24 66 L36 68 M24 76 L36 76 M104 66 L92 68 M104 76 L92 76", **st)))
    if "cow_spots" in extras:
        out.append(g(ellipse(40, 52, 12, 9, fill=INK, fill_opacity="0.85"), ellipse(90, 60, 9, 12, fill=INK,
                                                                                   fill_opacity="0.85")))
    if "husky" in extras:
        out.append(path("M64 40 C56 48 54 58 56 66 L72 66 C74 58 72 48 64 40 Z", fill=WHITE, fill_opacity="0.9"))
    if "whiskers" in extras:
        wk = dict(stroke=INK, stroke_width=2, stroke_linecap="round", stroke_opacity="0.6")
        out.append(path("M40 84 L22 80 M40 88 L22 90 M88 84 L106 80 M88 88 L106 90", **wk))
    if "bolts" in extras:
        out.append(g(circle(32, 42, 3, fill=dark(head, 0.3)), circle(96, 42, 3, fill=dark(head, 0.3)),
                     circle(32, 98, 3, fill=dark(head, 0.3)), circle(96, 98, 3, fill=dark(head, 0.3))))
    return out


def top_extras(extras):
    out = []
    if "horn" in extras:
        out.append(g(poly([(56, 38), (72, 38), (64, 6)], fill="#FFD93B", stroke="#D99E00", stroke_width=2.5,
                          stroke_linejoin="round"), path("M58 30 L70 26 M60 20 L68 17", stroke="#D99E00",
                                                         stroke_width=2)))
    if "tuft" in extras:
        out.append(path("M58 32 Q60 18 66 24 Q68 14 74 22", fill="none", stroke="#E0A800", stroke_width=4,
                        stroke_linecap="round"))
    return out


def mane(a, dark_c, light_c):
    pts = star_points(64, 72, 58, 46, 14)
    return g(poly(pts, fill=dark_c, stroke=dark(dark_c, 0.2), stroke_width=3, stroke_linejoin="round"),
             circle(64, 72, 48, fill=light_c))


def rainbow_mane():
    cols = ["#FF6FB5", "#9B5CFF", "#3D8BFF", "#2DBE60"]
    return g(*[ellipse(30 + i * 4, 50 + i * 12, 16, 12, fill=c) for i, c in enumerate(cols)])


def wool(cx, cy, r):
    puffs = [circle(cx + r * 0.8 * math.cos(i * 0.7), cy - 10 + r * 0.7 * math.sin(i * 0.7),
                    16, fill="#FFFDF8", stroke="#E6DCCB", stroke_width=2) for i in range(9)]
    return g(*puffs)


# ---------------------------------------------------------------- emoji

FACE = ("#FFE47A", "#FFC22E", "#E59A00")


def draw_emoji(a, name):
    if name == "ThumbsUp":
        return thumbs_up(a)
    if name == "Heart":
        return big_heart(a)
    colours = {"Angry": ("#FF9C7A", "#F5484B", "#B5202C"), "Devil": ("#C8A2FF", "#9B5CFF", "#6A33CC"),
               "Sick": ("#C6F28A", "#8BD35A", "#5A9E2E")}.get(name, FACE)
    top, mid, edge = colours
    fill = a.rad([(0, top), (0.7, mid), (1, edge)], 0.42, 0.35, 0.7)
    if name == "Scared":
        fill = a.lin([(0, "#8FC8FF"), (0.45, "#FFE47A"), (1, "#FFC22E")])
    parts = [circle(50, 52, 43, fill=fill, stroke=edge, stroke_width=2.5)]
    parts.append(ellipse(38, 28, 16, 8, fill=WHITE, fill_opacity="0.35", transform="rotate(-20 38 28)"))
    parts.extend(EMOJI_FEATURES[name](a))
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


def f_happy(a):
    return dot_eyes() + open_smile(58, 20, 12)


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


def f_sad(a):
    return brows(False) + dot_eyes(46) + [path("M36 72 Q50 62 64 72", **ink())]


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


def f_sleepy(a):
    return arc_eyes(46, False) + [ellipse(50, 68, 6, 5, fill="#7A1E2C", stroke=INK, stroke_width=2.5),
                                  text(78, 28, "Z", 18, fill="#3D8BFF", stroke=WHITE, stroke_width=1.5),
                                  text(90, 16, "z", 13, fill="#3D8BFF", stroke=WHITE, stroke_width=1)]


def f_party(a):
    hat = [poly([(58, 14), (86, 2), (80, 30)], fill="#9B5CFF", stroke=WHITE, stroke_width=2,
                stroke_linejoin="round"), circle(86, 3, 4, fill="#FFC22E"),
           path("M64 14 L82 22", stroke="#FFC22E", stroke_width=3)]
    confetti = [rect(12, 20, 6, 3, 1, fill="#F5484B", transform="rotate(30 15 21)"),
                rect(18, 8, 6, 3, 1, fill="#3D8BFF", transform="rotate(-20 21 9)"),
                circle(8, 34, 2.5, fill="#2DBE60")]
    return arc_eyes(44, True) + open_smile(58, 20, 13) + hat + confetti


def f_kiss(a):
    return arc_eyes(44, True) + [path("M46 62 Q56 64 50 68 Q56 72 46 74", **ink(3.5)),
                                 heart_path(74, 70, 1.1, fill="#F5484B")]


def f_tongue(a):
    return dot_eyes() + [path("M32 60 Q50 74 68 60", **ink()),
                         path("M44 66 L44 76 Q50 86 56 76 L56 66 Z", fill="#FF6F91", stroke=INK, stroke_width=2.5)]


def f_devil(a):
    horns = [path("M20 26 Q14 10 22 2 Q26 16 34 20 Z", fill="#6A33CC"),
             path("M80 26 Q86 10 78 2 Q74 16 66 20 Z", fill="#6A33CC")]
    return horns + [path("M26 36 L42 42", **ink(4)), path("M74 36 L58 42", **ink(4))] + dot_eyes(48) + \
        [path("M30 62 Q50 82 70 62 Q50 70 30 62 Z", fill=WHITE, stroke=INK, stroke_width=3, stroke_linejoin="round")]


def f_angel(a):
    halo = [ellipse(50, 8, 24, 6, fill="none", stroke="#FFD93B", stroke_width=5),
            ellipse(50, 8, 24, 6, fill="none", stroke=WHITE, stroke_width=1.5, stroke_opacity="0.8")]
    return halo + arc_eyes(46, True) + [path("M34 64 Q50 76 66 64", **ink())]


def f_sick(a):
    return [path("M30 40 L42 50 M42 40 L30 50", **ink(3.5)), path("M58 40 L70 50 M70 40 L58 50", **ink(3.5)),
            path("M32 70 Q38 64 44 70 Q50 76 56 70 Q62 64 68 70", **ink()),
            path("M78 24 Q84 36 78 40 Q72 36 78 24 Z", fill="#5CC8FF")]


def f_nerd(a):
    return [circle(36, 44, 12, fill=WHITE, fill_opacity="0.6", stroke=INK, stroke_width=3.5),
            circle(64, 44, 12, fill=WHITE, fill_opacity="0.6", stroke=INK, stroke_width=3.5),
            path("M48 44 L52 44", **ink(3)), circle(36, 45, 4.5, fill=INK), circle(64, 45, 4.5, fill=INK),
            path("M34 64 Q50 76 66 64", **ink()), rect(44, 66, 6, 8, 1.5, fill=WHITE, stroke=INK, stroke_width=1.5),
            rect(50, 66, 6, 8, 1.5, fill=WHITE, stroke=INK, stroke_width=1.5)]


def f_crazy(a):
    return [circle(34, 42, 11, fill=WHITE, stroke=INK, stroke_width=2.5), circle(37, 40, 5, fill=INK),
            circle(66, 46, 6, fill=WHITE, stroke=INK, stroke_width=2.5), circle(65, 47, 3, fill=INK)] + \
        [path("M30 62 Q50 80 72 58", **ink()),
         path("M54 70 L58 82 Q66 88 68 78 L64 66 Z", fill="#FF6F91", stroke=INK, stroke_width=2.5)]


def f_scared(a):
    return [circle(36, 44, 9, fill=WHITE, stroke=INK, stroke_width=2.5), circle(36, 45, 4, fill=INK),
            circle(64, 44, 9, fill=WHITE, stroke=INK, stroke_width=2.5), circle(64, 45, 4, fill=INK),
            path("M26 30 L42 34 M74 30 L58 34", **ink(3)),
            path("M34 72 Q38 66 42 72 Q46 78 50 72 Q54 66 58 72 Q62 78 66 72", **ink(3.5)),
            path("M82 36 Q88 50 82 54 Q76 50 82 36 Z", fill="#5CC8FF", stroke=WHITE, stroke_width=1.5)]


def f_stars(a):
    return [poly(star_points(36, 44, 12, 5), fill="#FFF3B8", stroke="#E59A00", stroke_width=2,
                 stroke_linejoin="round"),
            poly(star_points(64, 44, 12, 5), fill="#FFF3B8", stroke="#E59A00", stroke_width=2,
                 stroke_linejoin="round")] + open_smile(60, 20, 12)


EMOJI_FEATURES = {
    "Happy": f_happy, "Laugh": f_laugh, "Love": f_love, "Cool": f_cool, "Wink": f_wink, "Angry": f_angry,
    "Sad": f_sad, "Cry": f_cry, "Shock": f_shock, "Think": f_think, "Sleepy": f_sleepy, "Party": f_party,
    "Kiss": f_kiss, "Tongue": f_tongue, "Devil": f_devil, "Angel": f_angel, "Sick": f_sick, "Nerd": f_nerd,
    "Crazy": f_crazy, "Scared": f_scared, "StarEyes": f_stars,
}


def thumbs_up(a):
    hand = path("M30 88 L30 48 Q42 44 46 30 Q48 14 56 14 Q66 16 62 36 L60 44 L80 44 Q90 46 88 56 Q92 62 86 68 "
                "Q90 74 82 80 Q84 88 74 90 L30 90 Z", fill=a.lin([(0, "#FFE47A"), (1, "#FFC22E")]), stroke="#E59A00",
                stroke_width=3, stroke_linejoin="round")
    cuff = rect(12, 46, 20, 46, 5, fill="#3D8BFF", stroke="#1E58C2", stroke_width=3)
    lines = path("M62 56 L86 56 M62 68 L84 68 M62 80 L80 80", fill="none", stroke="#E59A00", stroke_width=2.5,
                 stroke_linecap="round")
    a.add(g(hand, cuff, lines, filter=a.shadow(dy=2.5, blur=2, opacity=0.35)))


def big_heart(a):
    a.add(g(heart_path(50, 56, 4.2, fill=a.lin([(0, "#FF7A86"), (1, "#E0263A")]), stroke=WHITE, stroke_width=0.8),
            ellipse(32, 34, 9, 6, fill=WHITE, fill_opacity="0.6", transform="rotate(-30 32 34)"),
            filter=a.shadow(dy=2.5, blur=2, opacity=0.35)))
