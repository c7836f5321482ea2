"""White glyph icons on a 64 x 64 grid; buttons and badges put them on colour."""

from .svg import WHITE, circle, ellipse, g, path, poly, rect, star_points

S = dict(fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round", stroke_linejoin="round")
F = dict(fill=WHITE)


def gear():
    teeth = []
    for i in range(8):
        teeth.append(rect(28, 4, 8, 12, 2, transform="rotate(%d 32 32)" % (i * 45), **F))
    return g(*teeth, circle(32, 32, 17, **F), circle(32, 32, 7, fill="#000", fill_opacity="0.25"))


def speaker():
    return path("M8 25 L18 25 L30 14 L30 50 L18 39 L8 39 Z", **F)


def sound():
    return g(speaker(), path("M38 24 Q44 32 38 40", **S), path("M45 17 Q56 32 45 47", **S))


def sound_off():
    return g(speaker(), path("M40 24 L54 40 M54 24 L40 40", **S))


def note():
    return g(ellipse(20, 46, 9, 7, transform="rotate(-20 20 46)", **F), ellipse(46, 40, 9, 7,
                                                                                transform="rotate(-20 46 40)", **F),
             path("M27 45 L27 14 L53 8 L53 39", **S), path("M27 20 L53 14", **S))


def music():
    return note()


def music_off():
    return g(note(), path("M8 8 L56 56", stroke="#000", stroke_opacity="0.25", stroke_width=10,
                          stroke_linecap="round"), path("M8 8 L56 56", **S))


def chat():
    return g(path("M10 12 L54 12 Q58 12 58 16 L58 40 Q58 44 54 44 L26 44 L14 54 L16 44 L10 44 Q6 44 6 40 "
                  "L6 16 Q6 12 10 12 Z", **F),
             circle(20, 28, 4, fill="#000", fill_opacity="0.3"), circle(32, 28, 4, fill="#000", fill_opacity="0.3"),
             circle(44, 28, 4, fill="#000", fill_opacity="0.3"))


def taunt():
    return g(path("M8 26 L20 26 L46 12 L46 52 L20 38 L8 38 Z", **F), rect(18, 38, 9, 16, 3, **F),
             path("M52 24 L58 20 M53 32 L60 32 M52 40 L58 44", **S))


def back():
    return path("M40 10 L18 32 L40 54", fill="none", stroke=WHITE, stroke_width=9, stroke_linecap="round",
                stroke_linejoin="round")


def close():
    return path("M16 16 L48 48 M48 16 L16 48", fill="none", stroke=WHITE, stroke_width=9, stroke_linecap="round")


def info():
    return g(circle(32, 14, 6, **F), rect(26, 25, 12, 30, 5, **F))


def pause():
    return g(rect(15, 12, 12, 40, 4, **F), rect(37, 12, 12, 40, 4, **F))


def play():
    return path("M20 10 Q16 8 16 14 L16 50 Q16 56 20 54 L52 36 Q56 32 52 28 Z", **F)


def share():
    return g(path("M20 32 L44 16 M20 32 L44 48", **S), circle(18, 32, 8, **F), circle(46, 15, 8, **F),
             circle(46, 49, 8, **F))


def copy():
    return g(rect(8, 8, 32, 36, 6, fill="none", stroke=WHITE, stroke_width=5), rect(22, 20, 34, 38, 6, **F))


def store():
    return g(path("M4 10 L14 10 L21 40 L50 40 L57 18 L17 18", **S), circle(24, 51, 5, **F),
             circle(47, 51, 5, **F))


def home():
    return g(path("M32 8 L58 32 L50 32 L50 56 L38 56 L38 40 L26 40 L26 56 L14 56 L14 32 L6 32 Z", **F))


def profile():
    return g(circle(32, 20, 12, **F), path("M10 58 Q10 36 32 36 Q54 36 54 58 Z", **F))


def lock():
    return g(path("M20 28 L20 20 Q20 8 32 8 Q44 8 44 20 L44 28", **S), rect(12, 28, 40, 30, 7, **F),
             circle(32, 41, 4.5, fill="#000", fill_opacity="0.3"), rect(30, 42, 4, 8, 2, fill="#000",
                                                                        fill_opacity="0.3"))


def tick():
    return path("M12 34 L26 47 L52 17", fill="none", stroke=WHITE, stroke_width=9, stroke_linecap="round",
                stroke_linejoin="round")


def plus():
    return path("M32 12 L32 52 M12 32 L52 32", fill="none", stroke=WHITE, stroke_width=10, stroke_linecap="round")


def minus():
    return path("M12 32 L52 32", fill="none", stroke=WHITE, stroke_width=10, stroke_linecap="round")


def timer():
    return g(circle(32, 36, 21, fill="none", stroke=WHITE, stroke_width=6), rect(26, 4, 12, 7, 3, **F),
             path("M32 36 L32 24 M32 36 L40 41", **S), path("M50 14 L54 18", **S))


def edit():
    return g(path("M12 52 L14 40 L42 12 L52 22 L24 50 Z", **F), path("M12 52 L22 50", **S))


def star():
    return poly(star_points(32, 33, 28, 12), stroke=WHITE, stroke_width=3, stroke_linejoin="round", **F)


def trophy():
    return g(path("M16 8 L48 8 L46 30 Q44 40 32 42 Q20 40 18 30 Z", **F),
             path("M16 14 Q4 14 8 24 Q11 30 18 30 M48 14 Q60 14 56 24 Q53 30 46 30", fill="none", stroke=WHITE,
                  stroke_width=5), rect(28, 40, 8, 8, 0, **F), rect(18, 48, 28, 9, 3, **F))


def rules():
    return g(path("M32 14 Q20 8 6 10 L6 52 Q20 50 32 56 Q44 50 58 52 L58 10 Q44 8 32 14 Z", **F),
             path("M32 16 L32 54", stroke="#000", stroke_opacity="0.3", stroke_width=3),
             path("M12 20 L26 21 M12 28 L26 29 M12 36 L26 37 M38 21 L52 20 M38 29 L52 28 M38 37 L52 36",
                  stroke="#000", stroke_opacity="0.22", stroke_width=3, stroke_linecap="round"))


def exit_():
    return g(path("M30 8 L10 8 L10 56 L30 56", **S), path("M24 32 L54 32 M42 20 L54 32 L42 44", **S))


def replay():
    return g(path("M50 34 A18 18 0 1 1 44 18", **S), poly([(36, 8), (54, 12), (44, 28)], **F))


def network():
    return g(path("M8 26 Q32 4 56 26", **S), path("M17 35 Q32 20 47 35", **S), path("M26 44 Q32 38 38 44", **S),
             circle(32, 52, 5, **F))


def privacy():
    return g(path("M32 6 L54 14 L54 30 Q54 48 32 58 Q10 48 10 30 L10 14 Z", **F),
             path("M22 32 L30 40 L43 24", fill="none", stroke="#000", stroke_opacity="0.3", stroke_width=6,
                  stroke_linecap="round", stroke_linejoin="round"))


def rate():
    return g(star(), poly(star_points(52, 12, 8, 3, 4, -90), **F))


def gift():
    return g(rect(8, 24, 48, 12, 3, **F), rect(12, 36, 40, 22, 3, **F),
             path("M32 24 Q22 8 16 16 Q14 22 32 24 Q42 8 48 16 Q50 22 32 24", fill="none", stroke=WHITE,
                  stroke_width=4), rect(29, 24, 6, 34, 0, fill="#000", fill_opacity="0.25"))


def heroes():
    return g(path("M10 22 Q32 8 54 22 L50 44 Q32 58 14 44 Z", **F),
             ellipse(23, 30, 6, 4, fill="#000", fill_opacity="0.35"),
             ellipse(41, 30, 6, 4, fill="#000", fill_opacity="0.35"),
             path("M6 18 L16 22 M58 18 L48 22", **S))


def computer():
    return g(rect(10, 18, 44, 34, 10, **F), path("M32 18 L32 8", **S), circle(32, 8, 4, **F),
             circle(23, 33, 5, fill="#000", fill_opacity="0.35"), circle(41, 33, 5, fill="#000", fill_opacity="0.35"),
             rect(24, 42, 16, 4, 2, fill="#000", fill_opacity="0.3"), rect(4, 28, 6, 14, 3, **F),
             rect(54, 28, 6, 14, 3, **F))


def players():
    return g(circle(22, 20, 10, **F), path("M4 52 Q4 34 22 34 Q40 34 40 52 Z", **F),
             circle(44, 22, 9, fill=WHITE, fill_opacity="0.75"),
             path("M34 36 Q38 34 44 34 Q60 34 60 50 L42 50", fill=WHITE, fill_opacity="0.75"))


def globe():
    return g(circle(32, 32, 25, fill="none", stroke=WHITE, stroke_width=5),
             ellipse(32, 32, 11, 25, fill="none", stroke=WHITE, stroke_width=4),
             path("M8 24 L56 24 M8 40 L56 40 M32 7 L32 57", fill="none", stroke=WHITE, stroke_width=4))


def friends():
    return g(circle(24, 20, 11, **F), path("M4 56 Q4 36 24 36 Q44 36 44 56 Z", **F),
             path("M50 16 L50 36 M40 26 L60 26", fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round"))


def emoji():
    return g(circle(32, 32, 26, **F), circle(23, 27, 4, fill="#000", fill_opacity="0.35"),
             circle(41, 27, 4, fill="#000", fill_opacity="0.35"),
             path("M20 38 Q32 50 44 38", fill="none", stroke="#000", stroke_opacity="0.35", stroke_width=4,
                  stroke_linecap="round"))


def dice():
    return g(rect(8, 8, 48, 48, 12, **F), *[circle(x, y, 5, fill="#000", fill_opacity="0.35")
                                            for x, y in ((20, 20), (44, 20), (32, 32), (20, 44), (44, 44))])


def hourglass():
    return g(rect(12, 6, 40, 6, 3, **F), rect(12, 52, 40, 6, 3, **F),
             path("M16 12 L48 12 Q48 26 36 32 Q48 38 48 52 L16 52 Q16 38 28 32 Q16 26 16 12 Z", fill="none",
                  stroke=WHITE, stroke_width=5, stroke_linejoin="round"),
             path("M22 48 L42 48 Q38 40 32 38 Q26 40 22 48 Z", **F))


def question():
    return g(path("M20 22 Q20 8 32 8 Q44 8 44 20 Q44 28 34 32 L33 40", fill="none", stroke=WHITE, stroke_width=8,
                  stroke_linecap="round", stroke_linejoin="round"), circle(33, 53, 5.5, **F))


def warning():
    return g(rect(26, 8, 12, 34, 6, **F), circle(32, 53, 6.5, **F))


def calendar():
    return g(rect(8, 12, 48, 44, 7, **F), rect(8, 12, 48, 12, 6, fill="#000", fill_opacity="0.25"),
             rect(18, 6, 6, 14, 3, **F), rect(40, 6, 6, 14, 3, **F),
             *[rect(x, y, 8, 7, 2, fill="#000", fill_opacity="0.3") for x in (16, 28, 40) for y in (30, 42)])


def settings():
    return gear()


def menu():
    return g(rect(8, 12, 48, 8, 4, **F), rect(8, 28, 48, 8, 4, **F), rect(8, 44, 48, 8, 4, **F))


GLYPHS = {
    "settings": settings, "sound": sound, "sound_off": sound_off, "music": music, "music_off": music_off,
    "chat": chat, "taunt": taunt, "back": back, "close": close, "info": info, "pause": pause, "play": play,
    "share": share, "copy": copy, "store": store, "home": home, "profile": profile, "lock": lock, "tick": tick,
    "plus": plus, "minus": minus, "timer": timer, "edit": edit, "star": star, "trophy": trophy, "rules": rules,
    "exit": exit_, "replay": replay, "network": network, "privacy": privacy, "rate": rate, "gift": gift,
    "heroes": heroes, "computer": computer, "players": players, "globe": globe, "friends": friends,
    "emoji": emoji, "dice": dice, "hourglass": hourglass, "question": question, "warning": warning, "menu": menu,
    "calendar": calendar,
}


def glyph(name, x, y, size):
    """The glyph placed in a size x size box at (x, y)."""
    return g(GLYPHS[name](), transform="translate(%s %s) scale(%s)" % (x, y, size / 64))


def register(add):
    for name in GLYPHS:
        add("Icons (white, tint freely)", "icon_" + name, 64, 64, lambda a, n=name: draw_icon(a, n))


def draw_icon(a, name):
    a.add(g(glyph(name, 3, 3, 58), filter=a.shadow(dy=2, blur=1.5, opacity=0.45)))

