"""Avatar pictures: friendly animal faces and a few characters, one per avatar record."""

from .svg import INK, WHITE, circle, dark, ellipse, g, light, path, poly, rect, star_points

BACKS = ["#7FC8FF", "#FFB86B", "#B6F28A", "#FF9EC7", "#C8A8FF", "#7FE8D8", "#FFE27D", "#FF9C8A"]

# Animal faces: head colour, ear style, muzzle colour, nose style, eye style, extras.
ANIMALS = {
    "fox": ("#FF7F2A", "fox", "#FFFFFF", "round", "dot", []),
    "panda": ("#FFFFFF", "bear_dark", "#FFFFFF", "round", "panda", []),
    "owl": ("#8D6ACF", "owl", "#8D6ACF", "beak", "owl", []),
    "tiger": ("#FF8A1E", "cat", "#FFFFFF", "tri", "dot", ["tiger"]),
    "koala": ("#A9B2C3", "koala", "#D7DCE6", "koala", "dot", []),
    "penguin": ("#3A4468", "none", "#FFFFFF", "beak", "big", []),
    "frog": ("#6CD35A", "frog", "#6CD35A", "none", "frog", ["wide_smile"]),
    "bunny": ("#F4F1FA", "long", "#FFFFFF", "pink", "big", ["teeth"]),
    "bear": ("#A8703F", "bear", "#E8C9A0", "round", "dot", []),
    "cat": ("#A3AEC6", "cat", "#EEF1F7", "tri", "dot", ["whiskers", "stripes_top"]),
    "pup": ("#C98B56", "floppy", "#F5DFC5", "round", "big", ["tongue"]),
    "lion": ("#FFC14D", "bear", "#FFE8B0", "tri", "dot", ["mane"]),
    "monkey": ("#9B6A45", "monkey", "#F2CFA5", "nostril", "big", []),
    "elephant": ("#9DB0D0", "elephant", "#9DB0D0", "trunk", "dot", []),
    "parrot": ("#3CCB5A", "crest", "#3CCB5A", "hook", "big", ["parrot"]),
    "turtle": ("#7BCB6A", "none", "#B9E8A0", "none", "big", ["shell"]),
    "robot": ("#B8C6DD", "antenna", "#8FA3C4", "none", "robot", ["bolts"]),
}

AVATARS = ["fox", "panda", "owl", "tiger", "koala", "penguin", "frog", "bunny", "bear", "cat", "pup", "lion",
           "monkey", "elephant", "parrot", "turtle", "knight", "robot", "pirate", "wizard", "ninja", "astronaut",
           "queen", "chef"]

SKIN = "#F6C9A4"


def register(add):
    for i, kind in enumerate(AVATARS, 1):
        add("Avatars", "UserIcon_%02d" % i, 128, 128, lambda a, k=kind, i=i: draw_avatar(a, k, BACKS[(i - 1) % 8]))


def draw_avatar(a, kind, back):
    clip = a.clip(rect(2, 2, 124, 124, 30))
    scene = [rect(0, 0, 128, 128, 0, fill=a.rad([(0, light(back, 0.45)), (1, back)], 0.5, 0.4, 0.75)),
             circle(64, 140, 62, fill=dark(back, 0.12), fill_opacity="0.5")]
    face = animal(a, kind) if kind in ANIMALS else PEOPLE[kind](a)
    scene.append(g(*face, filter=a.shadow(dy=3, blur=2.5, opacity=0.3)))
    a.add(g(*scene, clip_path=clip))
    a.add(rect(3, 3, 122, 122, 29, fill="none", stroke=WHITE, stroke_width=4, stroke_opacity="0.9"))


def animal(a, kind):
    head, ears, muzzle, nose, eyes, extras = ANIMALS[kind]
    face = []
    if "shell" in extras:
        face.append(shell(a))
    face.append(ears_back(ears, head))
    if "mane" in extras:
        face.append(mane("#E0782A", "#F59B38"))
    face.append(head_shape(a, kind, head))
    face.extend(markings(extras, head))
    face.append(ears_front(ears, head))
    face.append(muzzle_shape(kind, muzzle))
    face.append(eye_pair(eyes, head))
    face.append(nose_shape(nose))
    face.append(mouth(kind, extras))
    face.append(cheeks())
    return face


def cheeks(y=84):
    return g(circle(40, y, 6, fill="#FF6F91", fill_opacity="0.35"), circle(88, y, 6, fill="#FF6F91",
                                                                          fill_opacity="0.35"))


def outline(col):
    return dark(col, 0.3) if col != WHITE else "#C9CFDD"


def head_shape(a, kind, col):
    edge = outline(col)
    fill = a.lin([(0, light(col, 0.22)), (1, col)])
    if kind == "robot":
        return rect(24, 34, 80, 72, 18, fill=fill, stroke=edge, stroke_width=3)
    if kind in ("penguin", "owl", "parrot"):
        return ellipse(64, 72, 42, 42, fill=fill, stroke=edge, stroke_width=3)
    if kind == "frog":
        return ellipse(64, 76, 46, 34, fill=fill, stroke=edge, stroke_width=3)
    if kind == "turtle":
        return ellipse(64, 66, 36, 34, fill=fill, stroke=edge, stroke_width=3)
    return ellipse(64, 72, 42, 38, fill=fill, stroke=edge, stroke_width=3)


def ears_back(style, col):
    edge = outline(col)
    inner = "#FFB3C6"
    e = dict(fill=col, stroke=edge, stroke_width=3, stroke_linejoin="round")
    if style == "cat":
        return g(poly([(26, 52), (30, 16), (56, 38)], **e), poly([(102, 52), (98, 16), (72, 38)], **e),
                 poly([(32, 46), (34, 26), (48, 38)], fill=inner), poly([(96, 46), (94, 26), (80, 38)], fill=inner))
    if style == "fox":
        return g(poly([(24, 56), (28, 12), (58, 38)], **e), poly([(104, 56), (100, 12), (70, 38)], **e),
                 poly([(32, 46), (31, 24), (48, 38)], fill=WHITE), poly([(96, 46), (97, 24), (80, 38)], fill=WHITE))
    if style in ("bear", "bear_dark", "koala", "monkey"):
        return round_ears(style, col)
    if style == "long":
        return g(ellipse(46, 26, 11, 28, transform="rotate(-10 46 26)", **e),
                 ellipse(82, 26, 11, 28, transform="rotate(10 82 26)", **e),
                 ellipse(46, 28, 5, 20, transform="rotate(-10 46 28)", fill=inner),
                 ellipse(82, 28, 5, 20, transform="rotate(10 82 28)", fill=inner))
    if style == "elephant":
        return g(ellipse(24, 72, 22, 30, **e), ellipse(104, 72, 22, 30, **e),
                 ellipse(26, 72, 13, 20, fill=inner, fill_opacity="0.7"),
                 ellipse(102, 72, 13, 20, fill=inner, fill_opacity="0.7"))
    if style == "owl":
        return g(poly([(28, 46), (26, 18), (50, 36)], **e), poly([(100, 46), (102, 18), (78, 36)], **e))
    if style == "crest":
        return g(path("M58 34 Q50 10 62 6 Q64 20 66 30 Z", fill="#F5484B"),
                 path("M66 32 Q70 8 82 10 Q74 22 72 34 Z", fill="#FFC22E"))
    if style == "antenna":
        return g(path("M64 34 L64 16", stroke=edge, stroke_width=4), circle(64, 14, 7, fill="#F5484B", stroke=WHITE,
                                                                           stroke_width=2),
                 rect(14, 58, 12, 26, 5, fill=col, stroke=edge, stroke_width=3),
                 rect(102, 58, 12, 26, 5, fill=col, stroke=edge, stroke_width=3))
    return g()


def round_ears(style, col):
    r = {"bear": 14, "bear_dark": 14, "koala": 22, "monkey": 15}[style]
    earcol = INK if style == "bear_dark" else col
    x = {"monkey": 22, "koala": 26}.get(style, 32)
    y = {"monkey": 70, "koala": 44}.get(style, 40)
    ins = {"monkey": "#F2CFA5", "koala": WHITE, "bear_dark": "#5A6385"}.get(style, light(col, 0.35))
    edge = outline(earcol)
    return g(circle(x, y, r, fill=earcol, stroke=edge, stroke_width=3),
             circle(128 - x, y, r, fill=earcol, stroke=edge, stroke_width=3),
             circle(x, y, r * 0.55, fill=ins), circle(128 - x, y, r * 0.55, fill=ins))


def ears_front(style, col):
    if style == "floppy":
        ear = dict(fill=dark(col, 0.25), stroke=dark(col, 0.4), stroke_width=3)
        return g(path("M30 44 C14 48 12 78 22 90 C30 84 36 70 38 52 Z", **ear),
                 path("M98 44 C114 48 116 78 106 90 C98 84 92 70 90 52 Z", **ear))
    return g()


def muzzle_shape(kind, col):
    if kind in ("frog", "owl", "robot", "elephant", "parrot"):
        return g()
    if kind == "penguin":
        return path("M64 44 C84 44 98 58 96 80 C94 100 80 108 64 108 C48 108 34 100 32 80 C30 58 44 44 64 44 Z",
                    fill=WHITE)
    if kind == "monkey":
        return g(ellipse(52, 64, 16, 18, fill=col), ellipse(76, 64, 16, 18, fill=col), ellipse(64, 88, 26, 18,
                                                                                               fill=col))
    if kind == "fox":
        return path("M64 60 C80 72 94 78 100 84 C92 102 78 108 64 108 C50 108 36 102 28 84 C34 78 48 72 64 60 Z",
                    fill=col)
    if kind == "turtle":
        return ellipse(64, 80, 22, 14, fill=col)
    return ellipse(64, 88, 20, 15, fill=col)


def eye_pair(style, head):
    return g(eye(style, 48, 66, head, False), eye(style, 80, 66, head, True))


def eye(style, x, y, head, right):
    side = 1 if right else -1
    if style == "dot":
        return g(circle(x, y, 6, fill=INK), circle(x + 2, y - 2, 2.2, fill=WHITE))
    if style == "big":
        return g(circle(x, y, 10, fill=WHITE, stroke=outline(head), stroke_width=1.5),
                 circle(x + 1, y + 1, 6.5, fill=INK), circle(x + 3, y - 1.5, 2.4, fill=WHITE))
    if style == "panda":
        return g(ellipse(x, y + 2, 12, 15, fill=INK, transform="rotate(%d %d %d)" % (25 * side, x, y)),
                 circle(x, y, 5, fill=WHITE), circle(x + 1, y + 1, 3, fill=INK))
    if style == "owl":
        return g(circle(x + 2 * side, y - 2, 17, fill=WHITE, stroke="#FFB22E", stroke_width=4),
                 circle(x, y - 1, 8, fill=INK), circle(x + 3, y - 4, 3, fill=WHITE))
    if style == "frog":
        ex = x + 4 * side
        return g(circle(ex, y - 22, 14, fill=head, stroke=outline(head), stroke_width=3), circle(ex, y - 22, 9,
                                                                                              fill=WHITE),
                 circle(ex + 1, y - 21, 5, fill=INK))
    if style == "robot":
        return g(rect(x - 11, y - 9, 22, 18, 6, fill="#1C2350"), circle(x, y, 6, fill="#5CF2FF"),
                 circle(x + 2, y - 2, 2, fill=WHITE))
    return g()


def nose_shape(style):
    if style == "tri":
        return path("M58 78 L70 78 L64 85 Z", fill="#FF6F91", stroke=dark("#FF6F91", 0.2), stroke_width=1.5,
                    stroke_linejoin="round")
    if style == "round":
        return g(ellipse(64, 80, 8, 6, fill=INK), ellipse(62, 78, 3, 1.8, fill=WHITE, fill_opacity="0.6"))
    if style == "pink":
        return ellipse(64, 80, 6, 4.5, fill="#FF7FA6")
    if style == "nostril":
        return g(circle(60, 82, 2.2, fill=dark("#9B6A45", 0.4)), circle(68, 82, 2.2, fill=dark("#9B6A45", 0.4)))
    if style == "beak":
        return poly([(56, 80), (72, 80), (64, 92)], fill="#FF9F1C", stroke="#D97A00", stroke_width=2,
                    stroke_linejoin="round")
    if style == "hook":
        return g(path("M52 78 Q64 68 78 78 Q84 92 70 104 Q72 90 62 86 Q54 86 52 78 Z", fill="#FFC22E",
                      stroke="#D08A00", stroke_width=2.5, stroke_linejoin="round"),
                 path("M56 86 Q64 92 70 90", fill="none", stroke="#D08A00", stroke_width=2))
    if style == "koala":
        return ellipse(64, 82, 9, 12, fill="#3C4463")
    if style == "trunk":
        return path("M56 76 C56 92 58 104 66 110 C72 112 76 108 72 104 C68 100 70 90 72 76 Z", fill="#9DB0D0",
                    stroke=outline("#9DB0D0"), stroke_width=3)
    return g()


def ink(w=3):
    return dict(fill="none", stroke=INK, stroke_width=w, stroke_linecap="round", stroke_linejoin="round")


def mouth(kind, extras):
    if kind in ("penguin", "owl", "elephant", "parrot"):
        return g()
    if kind == "robot":
        return rect(50, 88, 28, 8, 4, fill="#1C2350")
    if kind == "turtle":
        return path("M54 82 Q64 90 74 82", **ink())
    if "wide_smile" in extras:
        return path("M34 82 Q64 108 94 82", **ink())
    if "tongue" in extras:
        return g(path("M56 88 Q64 96 72 88 Z", fill="#B5202C", stroke=INK, stroke_width=2.5),
                 ellipse(64, 95, 6, 7, fill="#FF6F91"))
    if "teeth" in extras:
        return g(path("M58 86 Q64 90 70 86", **ink()), rect(60, 87, 8, 8, 2, fill=WHITE, stroke="#C9CFDD",
                                                             stroke_width=1.5))
    if kind in ("cat", "tiger", "lion"):
        return path("M56 88 Q60 92 64 88 Q68 92 72 88", **ink())
    return path("M56 90 Q64 96 72 90", **ink())


def markings(extras, head):
    out = []
    if "stripes_top" in extras:
        out.append(g(*[path("M%d 36 L%d 46" % (x, x), stroke=dark(head, 0.2), stroke_width=4, stroke_linecap="round")
                       for x in (56, 64, 72)]))
    if "tiger" in extras:
        out.append(path("M56 36 L60 46 M64 34 L64 46 M72 36 L68 46 M24 66 L36 68 M24 76 L36 76 M104 66 L92 68 "
                        "M104 76 L92 76", **ink(4)))
    if "parrot" in extras:
        out.append(g(ellipse(46, 66, 15, 13, fill=WHITE), ellipse(82, 66, 15, 13, fill=WHITE)))
    if "shell" in extras:
        out.append(g(circle(46, 46, 4, fill=dark(head, 0.18)), circle(86, 50, 3, fill=dark(head, 0.18))))
    if "whiskers" in extras:
        out.append(path("M40 84 L22 80 M40 88 L22 90 M88 84 L106 80 M88 88 L106 90", stroke=INK, stroke_width=2,
                        stroke_linecap="round", stroke_opacity="0.6"))
    if "bolts" in extras:
        out.append(g(*[circle(x, y, 3, fill=dark(head, 0.3)) for x in (32, 96) for y in (42, 98)]))
    return out


def mane(dark_c, light_c):
    return g(poly(star_points(64, 72, 58, 46, 14), fill=dark_c, stroke=dark(dark_c, 0.2), stroke_width=3,
                  stroke_linejoin="round"), circle(64, 72, 48, fill=light_c))


def shell(a):
    return g(ellipse(64, 118, 58, 30, fill=a.lin([(0, "#B07A3E"), (1, "#7E5226")]), stroke="#5E3A18",
                     stroke_width=3),
             path("M24 106 L44 96 L64 100 L84 96 L104 106", fill="none", stroke="#5E3A18", stroke_width=3),
             ellipse(64, 104, 18, 8, fill="#C9955A"))


# ---------------------------------------------------------------- people

def human_head(a, skin=SKIN, y=72):
    edge = dark(skin, 0.28)
    return [circle(30, y + 2, 8, fill=skin, stroke=edge, stroke_width=2.5),
            circle(98, y + 2, 8, fill=skin, stroke=edge, stroke_width=2.5),
            ellipse(64, y, 34, 37, fill=a.lin([(0, light(skin, 0.2)), (1, skin)]), stroke=edge, stroke_width=3)]


def dot_eyes(y=70, gap=14):
    return g(circle(64 - gap, y, 5, fill=INK), circle(64 + gap, y, 5, fill=INK),
             circle(66 - gap, y - 2, 1.8, fill=WHITE), circle(66 + gap, y - 2, 1.8, fill=WHITE))


def smile(y=88, w=10):
    return path("M%d %d Q64 %d %d %d" % (64 - w, y, y + 8, 64 + w, y), **ink())


def knight(a):
    steel = a.lin([(0, "#E8EDF5"), (1, "#9AA7BE")])
    return [
        path("M64 14 Q76 6 88 10 Q80 16 76 26 Z", fill="#F5484B"),
        path("M64 16 Q58 4 44 8 Q54 14 58 26 Z", fill="#FF7A6E"),
        path("M28 70 Q28 26 64 24 Q100 26 100 70 L100 104 Q64 116 28 104 Z", fill=steel, stroke="#66728C",
             stroke_width=3),
        rect(34, 60, 60, 18, 8, fill="#2B3256"),
        circle(50, 69, 4, fill="#5CF2FF"), circle(78, 69, 4, fill="#5CF2FF"),
        path("M64 28 L64 58 M64 80 L64 108", stroke="#66728C", stroke_width=3),
        g(*[circle(x, 92, 2.2, fill="#66728C") for x in (44, 52, 76, 84)]),
        path("M36 40 Q44 32 54 30", fill="none", stroke=WHITE, stroke_width=4, stroke_opacity="0.7",
             stroke_linecap="round"),
    ]


def pirate(a):
    return human_head(a) + [
        path("M30 58 Q32 26 64 26 Q96 26 98 58 Q64 48 30 58 Z", fill="#F5484B", stroke="#B5202C", stroke_width=3),
        g(*[circle(x, y, 3, fill=WHITE, fill_opacity="0.85") for x, y in ((46, 40), (62, 34), (78, 40), (88, 50))]),
        path("M96 52 Q110 54 112 66 Q104 62 98 60 Z", fill="#B5202C"),
        path("M32 62 L96 52", stroke=INK, stroke_width=3),
        ellipse(78, 70, 11, 9, fill=INK),
        circle(50, 70, 5, fill=INK), circle(52, 68, 1.8, fill=WHITE),
        path("M48 90 Q64 100 80 88", **ink(3.5)), rect(58, 91, 7, 5, 1.5, fill=WHITE),
        circle(30, 84, 4, fill="none", stroke="#FFC22E", stroke_width=2.5),
        path("M46 96 Q64 112 82 96", fill="none", stroke=dark(SKIN, 0.3), stroke_width=2, stroke_dasharray="2 4"),
    ]


def wizard(a):
    hat = a.lin([(0, "#9B5CFF"), (1, "#5B35C4")])
    return human_head(a, y=74) + [
        path("M34 52 Q64 26 94 52 L80 10 Q70 0 58 6 L40 28 Z", fill=hat, stroke="#4A2AA8", stroke_width=3,
             stroke_linejoin="round"),
        ellipse(64, 52, 40, 8, fill="#6A33CC", stroke="#4A2AA8", stroke_width=3),
        poly(star_points(66, 30, 7, 3), fill="#FFC22E"), poly(star_points(52, 42, 4, 1.8), fill="#FFE27D"),
        path("M38 60 Q46 56 54 60 M74 60 Q82 56 90 60", fill="none", stroke=WHITE, stroke_width=5,
             stroke_linecap="round"),
        dot_eyes(70),
        path("M32 80 Q40 90 64 86 Q88 90 96 80 Q98 108 64 124 Q30 108 32 80 Z", fill="#F4F6FB", stroke="#C9CFDD",
             stroke_width=2.5),
        path("M50 86 Q64 80 78 86", fill="none", stroke="#C9CFDD", stroke_width=3, stroke_linecap="round"),
        ellipse(64, 90, 5, 3, fill="#E0607A"),
    ]


def ninja(a):
    hood = a.lin([(0, "#3C4468"), (1, "#1C2350")])
    return [
        ellipse(64, 74, 40, 42, fill=hood, stroke="#12163A", stroke_width=3),
        rect(28, 58, 72, 24, 12, fill=SKIN),
        path("M40 62 L56 66 M88 62 L72 66", **ink(3.5)),
        circle(50, 72, 4.5, fill=INK), circle(78, 72, 4.5, fill=INK),
        circle(51.5, 70.5, 1.6, fill=WHITE), circle(79.5, 70.5, 1.6, fill=WHITE),
        rect(26, 44, 76, 10, 5, fill="#F5484B"),
        path("M100 48 Q114 44 118 54 M100 52 Q112 58 114 68", fill="none", stroke="#F5484B", stroke_width=6,
             stroke_linecap="round"),
        path("M40 96 Q64 104 88 96", fill="none", stroke="#5A6385", stroke_width=2.5, stroke_linecap="round"),
    ]


def astronaut(a):
    return [
        rect(30, 100, 68, 30, 14, fill="#E8EDF5", stroke="#9AA7BE", stroke_width=3),
        circle(64, 66, 44, fill="#F4F6FB", stroke="#9AA7BE", stroke_width=3),
        path("M64 22 L64 10", stroke="#9AA7BE", stroke_width=3), circle(64, 9, 5, fill="#F5484B"),
        ellipse(64, 70, 34, 31, fill=SKIN),
        dot_eyes(68, 12), smile(82, 9), cheeks(80),
        path("M38 48 Q64 32 90 48 L92 52 Q64 40 36 52 Z", fill="#7A4A2A"),
        ellipse(64, 70, 34, 31, fill=a.lin([(0, "#BFEAFF", 0.4), (0.5, "#9FE0FF", 0.08), (1, "#3D8BFF", 0.12)]), stroke="#5C6B8A",
                stroke_width=3),
        path("M42 56 Q48 46 60 44", fill="none", stroke=WHITE, stroke_width=5, stroke_linecap="round",
             stroke_opacity="0.85"),
        rect(40, 110, 16, 10, 2, fill="#3D8BFF"),
    ]


def queen(a):
    hair = "#8A4B2A"
    return [path("M24 78 Q20 30 64 28 Q108 30 104 78 L108 118 Q92 124 86 110 L42 110 Q36 124 20 118 Z", fill=hair)] + \
        human_head(a, y=74) + [
        path("M32 60 Q40 34 64 36 Q88 34 96 60 Q80 46 64 50 Q48 46 32 60 Z", fill=hair),
        path("M38 36 L44 14 L54 28 L64 8 L74 28 L84 14 L90 36 Z", fill=a.lin([(0, "#FFE98A"), (1, "#FFC22E")]),
             stroke="#D98E04", stroke_width=2.5, stroke_linejoin="round"),
        circle(64, 26, 3.5, fill="#F5484B"), circle(48, 30, 2.5, fill="#3D8BFF"), circle(80, 30, 2.5, fill="#2DBE60"),
        dot_eyes(72),
        path("M42 66 L38 63 M86 66 L90 63", **ink(2.5)),
        path("M56 90 Q64 96 72 90 Q64 92 56 90 Z", fill="#E0405A", stroke="#E0405A", stroke_width=2.5,
             stroke_linejoin="round"),
        cheeks(84),
    ]


def chef(a):
    return human_head(a, y=78) + [
        g(circle(46, 30, 15), circle(64, 22, 18), circle(82, 30, 15), rect(40, 30, 48, 22, 4), fill=WHITE,
          stroke="#C9CFDD", stroke_width=2.5),
        rect(38, 44, 52, 12, 4, fill=WHITE, stroke="#C9CFDD", stroke_width=2.5),
        dot_eyes(74),
        path("M64 88 Q54 82 44 88 Q40 90 38 86 M64 88 Q74 82 84 88 Q88 90 90 86", fill="none", stroke="#6B3B1E",
             stroke_width=5, stroke_linecap="round"),
        ellipse(64, 84, 6, 5, fill=dark(SKIN, 0.12)),
        path("M56 98 Q64 104 72 98", **ink()),
        cheeks(88),
    ]


PEOPLE = {"knight": knight, "pirate": pirate, "wizard": wizard, "ninja": ninja, "astronaut": astronaut,
          "queen": queen, "chef": chef}
