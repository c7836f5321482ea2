"""Match pieces and treasure: tokens, dice, seat marks, crowns, hearts, coins, gems, gifts."""

import math

from .svg import (BRONZE, GOLD, INK, SEAT, SILVER, WHITE, circle, dark, ellipse, g, light, path, poly, rect,
                  rounded_poly, star_points, text)

PIPS = {
    1: [(0, 0)],
    2: [(-1, -1), (1, 1)],
    3: [(-1, -1), (0, 0), (1, 1)],
    4: [(-1, -1), (1, -1), (-1, 1), (1, 1)],
    5: [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
    6: [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
}
GOTU = {"blue": "BlueGotu", "red": "RedGotu", "green": "GreenGotu", "yellow": "YellowGotu"}


def register(add):
    for col, name in GOTU.items():
        add("Tokens", name, 48, 64, lambda a, c=col: draw_token(a, c))
        add("Tokens", name + "_Ring", 72, 72, lambda a, c=col: draw_ring(a, c))
    for n in range(1, 7):
        add("Dice", "Dice_%d" % n, 96, 96, lambda a, n=n: draw_die(a, n))
    for col in SEAT:
        add("Seats", col + "_arrow", 56, 64, lambda a, c=col: draw_pointer(a, c))
        add("Seats", col + "_tab", 128, 128, lambda a, c=col: draw_tab(a, c), border=(34, 34, 34, 40))
        add("Seats", col + "_glow_bg", 200, 200, lambda a, c=col: draw_glow_bg(a, c))
    add("Seats", "seat_highlighter", 160, 160, draw_highlighter)
    add("Seats", "active_user", 44, 44, draw_active_user)
    add("Seats", "me_arrow", 56, 64, lambda a: draw_pointer(a, "yellow"))
    add("Seats", "my_base_bg", 160, 64, draw_base_glow)
    add("Seats", "timer_ring", 104, 104, lambda a: draw_ring_bar(a, a.lin([(0, "#7BE36A"), (1, "#FFC22E")])))
    add("Seats", "timer_ring_bg", 104, 104, lambda a: draw_ring_bar(a, INK, 0.35))
    add("Seats", "heart", 48, 44, lambda a: draw_heart(a, True))
    add("Seats", "heart_empty", 48, 44, lambda a: draw_heart(a, False))
    add("Seats", "crown", 72, 60, lambda a: draw_crown(a, GOLD))
    add("Seats", "crown_silver", 72, 60, lambda a: draw_crown(a, SILVER))
    add("Seats", "crown_bronze", 72, 60, lambda a: draw_crown(a, BRONZE))
    for i, col in enumerate((GOLD, SILVER, BRONZE, ("#8FA0BD", "#C9D3E4", "#5E6C88")), 1):
        add("Podium", "rank_%d" % i, 64, 72, lambda a, i=i, c=col: draw_medal(a, i, c))
    add("Currency", "coin_icon", 64, 64, lambda a: a.add(coin(a, 32, 32, 28)))
    add("Currency", "gems_icon", 64, 64, lambda a: a.add(gem(a, 32, 33, 28)))
    add("Currency", "Coins", 80, 80, draw_coin_stack)
    add("Currency", "Gems", 80, 80, draw_gem_cluster)
    for n in range(1, 7):
        add("Currency", "store_coins_%d" % n, 128, 128, lambda a, n=n: draw_coin_pack(a, n))
        add("Currency", "store_gems_%d" % n, 128, 128, lambda a, n=n: draw_gem_pack(a, n))
    add("Rewards", "GiftButtonClose", 128, 128, lambda a: draw_gift(a, False))
    add("Rewards", "GiftButtonOpen", 128, 128, lambda a: draw_gift(a, True))
    add("Rewards", "chest", 128, 128, draw_chest)


def draw_token(a, col):
    base, hi, lo = SEAT[col]
    body = path("M9 53 C9 43 16 36 19 28 L29 28 C32 36 39 43 39 53 Z")
    foot = ellipse(24, 53, 17, 6.5)
    head = circle(24, 19, 13)
    outline = g(body, foot, head, fill=WHITE, stroke=WHITE, stroke_width=5, stroke_linejoin="round")
    a.add(ellipse(24, 58, 17, 4.5, fill=INK, fill_opacity="0.3"))
    a.add(g(outline, filter=a.shadow(dy=1.5, blur=1.5, opacity=0.45)))
    shade = a.lin([(0, hi), (0.45, base), (1, lo)], 0, 0, 1, 0)
    a.add(path("M9 53 C9 43 16 36 19 28 L29 28 C32 36 39 43 39 53 Z", fill=shade))
    a.add(ellipse(24, 53, 17, 6.5, fill=lo))
    a.add(ellipse(24, 51.5, 15, 4.8, fill=shade))
    a.add(circle(24, 19, 13, fill=a.rad([(0, light(hi, 0.4)), (0.5, base), (1, lo)], 0.38, 0.32, 0.7)))
    a.add(ellipse(19.5, 14, 4.5, 3, fill=WHITE, fill_opacity="0.75", transform="rotate(-30 19.5 14)"))
    a.add(path("M15 47 C16 41 19 37 21 32", fill="none", stroke=WHITE, stroke_opacity="0.45", stroke_width=2.5,
               stroke_linecap="round"))


def draw_ring(a, col):
    base, hi, lo = SEAT[col]
    a.add(circle(36, 36, 31, fill="none", stroke=base, stroke_width=9, stroke_opacity="0.45", filter=a.blur(2.5)))
    a.add(circle(36, 36, 31, fill="none", stroke=WHITE, stroke_width=6))
    a.add(circle(36, 36, 31, fill="none", stroke=base, stroke_width=3.5))
    for i in range(8):
        ang = math.radians(i * 45)
        a.add(circle(36 + 31 * math.cos(ang), 36 + 31 * math.sin(ang), 2.2, fill=WHITE))


def draw_die(a, n):
    a.add(rect(8, 12, 80, 80, 20, fill="#B7C0D4", filter=a.shadow(dy=3, blur=2.5, opacity=0.35)))
    a.add(rect(8, 6, 80, 80, 20, fill=a.lin([(0, WHITE), (1, "#E4E9F3")])))
    a.add(rect(12, 9, 72, 34, 16, fill=WHITE, fill_opacity="0.7"))
    a.add(rect(8.75, 6.75, 78.5, 78.5, 19.5, fill="none", stroke="#D3D9E6", stroke_width=1.5))
    step = 21
    for dx, dy in PIPS[n]:
        cx, cy = 48 + dx * step, 46 + dy * step
        if n == 1:
            a.add(circle(cx, cy + 1, 13, fill="#9E1B25"),
                  circle(cx, cy, 13, fill=a.rad([(0, "#FF7B74"), (1, "#E2313C")], 0.4, 0.35, 0.7)))
        else:
            a.add(circle(cx, cy + 1, 8.5, fill="#12163A"),
                  circle(cx, cy, 8.5, fill=a.rad([(0, "#5A6699"), (1, INK)], 0.4, 0.35, 0.7)))


def draw_pointer(a, col):
    base, hi, lo = SEAT[col]
    pts = [(17, 4), (39, 4), (39, 30), (52, 30), (28, 60), (4, 30), (17, 30)]
    shape = rounded_poly(pts, 4)
    a.add(path(shape, fill=WHITE, stroke=WHITE, stroke_width=5, stroke_linejoin="round",
               filter=a.shadow(dy=2, blur=2, opacity=0.4)))
    a.add(path(shape, fill=a.lin([(0, hi), (0.5, base), (1, lo)], 0, 0, 1, 0)))
    a.add(path("M21 9 L21 32", stroke=WHITE, stroke_opacity="0.5", stroke_width=3, stroke_linecap="round"))


def draw_tab(a, col):
    base, hi, lo = SEAT[col]
    a.add(rect(4, 10, 120, 114, 28, fill=lo, filter=a.shadow(dy=3, blur=3, opacity=0.35)))
    a.add(rect(4, 4, 120, 114, 28, fill=a.lin([(0, light(base, 0.2)), (1, base)])))
    a.add(rect(16, 16, 96, 90, 20, fill=dark(base, 0.18), fill_opacity="0.45"))
    a.add(rect(16, 18, 96, 90, 20, fill=light(base, 0.15), fill_opacity="0.35"))
    a.add(rect(4, 4, 120, 114, 28, fill="none", stroke=WHITE, stroke_width=3, stroke_opacity="0.6"))


def draw_glow_bg(a, col):
    base, hi, lo = SEAT[col]
    a.add(circle(100, 100, 99, fill=a.rad([(0, hi, 0.9), (0.45, base, 0.6), (1, base, 0)])))


def draw_highlighter(a):
    a.add(circle(80, 80, 66, fill="none", stroke=WHITE, stroke_width=14, stroke_opacity="0.55", filter=a.blur(6)))
    a.add(circle(80, 80, 66, fill="none", stroke=WHITE, stroke_width=5))
    a.add(circle(80, 80, 58, fill="none", stroke=WHITE, stroke_width=2, stroke_opacity="0.6",
                 stroke_dasharray="6 8"))


def draw_base_glow(a):
    a.add(ellipse(80, 34, 76, 26, fill=a.rad([(0, "#FFF6C8", 0.95), (0.6, "#FFC22E", 0.6), (1, "#FFC22E", 0)])))
    a.add(ellipse(80, 34, 58, 17, fill="none", stroke=WHITE, stroke_width=3, stroke_opacity="0.8"))


def draw_active_user(a):
    pts = [(6, 10), (38, 10), (22, 36)]
    a.add(path(rounded_poly(pts, 5), fill="#FFC22E", stroke=WHITE, stroke_width=3.5, stroke_linejoin="round",
               filter=a.shadow(dy=2, blur=1.5, opacity=0.4)))


def draw_ring_bar(a, stroke, opacity=1.0):
    a.add(circle(52, 52, 46, fill="none", stroke=stroke, stroke_width=9, stroke_opacity=str(opacity),
                 stroke_linecap="round"))


HEART = "M24 40 C10 30 3 22 3 14 C3 7 8 3 14 3 C18.5 3 22 5.5 24 9 C26 5.5 29.5 3 34 3 C40 3 45 7 45 14 " \
        "C45 22 38 30 24 40 Z"


def draw_heart(a, full):
    if full:
        a.add(path(HEART, fill=a.lin([(0, "#FF7A86"), (1, "#E0263A")]), stroke=WHITE, stroke_width=3,
                   filter=a.shadow(dy=2, blur=1.5, opacity=0.4)))
        a.add(ellipse(14, 12, 5, 3.5, fill=WHITE, fill_opacity="0.7", transform="rotate(-30 14 12)"))
    else:
        a.add(path(HEART, fill="#4A5275", fill_opacity="0.55", stroke=WHITE, stroke_width=3, stroke_opacity="0.8"))


def draw_crown(a, col):
    base, hi, lo = col
    pts = [(6, 18), (20, 30), (36, 6), (52, 30), (66, 18), (60, 50), (12, 50)]
    shape = rounded_poly(pts, 3)
    a.add(path(shape, fill=lo, stroke=WHITE, stroke_width=4, stroke_linejoin="round",
               filter=a.shadow(dy=2, blur=1.5, opacity=0.4)))
    a.add(path(shape, fill=a.lin([(0, hi), (1, base)])))
    a.add(rect(12, 42, 48, 10, 3, fill=lo))
    for x, y, r in ((6, 18, 4), (36, 6, 4.5), (66, 18, 4)):
        a.add(circle(x, y, r, fill=hi, stroke=WHITE, stroke_width=2))
    a.add(circle(36, 33, 5, fill="#F5484B", stroke=WHITE, stroke_width=1.5))


def draw_medal(a, n, col):
    base, hi, lo = col
    a.add(poly([(18, 2), (30, 2), (36, 26), (24, 30)], fill="#3D8BFF"),
          poly([(46, 2), (34, 2), (28, 26), (40, 30)], fill="#F5484B"))
    a.add(circle(32, 44, 24, fill=lo, stroke=WHITE, stroke_width=3, filter=a.shadow(dy=2, blur=1.5)))
    a.add(circle(32, 44, 18, fill=a.lin([(0, hi), (1, base)])))
    a.add(text(32, 52.5, str(n), 22, fill=dark(lo, 0.2)))
    a.add(text(32, 51, str(n), 22, fill=WHITE))


def coin(a, cx, cy, r):
    base, hi, lo = GOLD
    return g(
        circle(cx, cy + r * 0.1, r, fill="#B86E00"),
        circle(cx, cy, r, fill=a.lin([(0, hi), (1, base)])),
        circle(cx, cy, r * 0.74, fill=a.lin([(0, "#F0A20E"), (1, "#FFE17A")])),
        poly(star_points(cx, cy, r * 0.5, r * 0.22), fill=a.lin([(0, "#FFF3B8"), (1, "#FFC93C")]),
             stroke="#D98E04", stroke_width=max(1, r * 0.05), stroke_linejoin="round"),
        path("M%s %s A%s %s 0 0 1 %s %s" % (cx - r * 0.62, cy - r * 0.38, r * 0.72, r * 0.72, cx + r * 0.1,
                                           cy - r * 0.72), fill="none", stroke=WHITE, stroke_opacity="0.7",
             stroke_width=r * 0.1, stroke_linecap="round"),
    )


def coin_side(a, cx, cy, r):
    """A coin lying flat, seen from the side: for stacks."""
    rx, ry, t = r, r * 0.38, r * 0.32
    return g(
        path("M%s %s L%s %s A%s %s 0 0 0 %s %s L%s %s Z" % (cx - rx, cy, cx - rx, cy + t, rx, ry, cx + rx, cy + t,
                                                            cx + rx, cy), fill="#C97F00"),
        ellipse(cx, cy, rx, ry, fill=a.lin([(0, "#FFE98A"), (1, "#FFC22E")])),
        ellipse(cx, cy, rx * 0.7, ry * 0.62, fill="none", stroke="#E29A06", stroke_width=max(1, r * 0.08)),
    )


def gem(a, cx, cy, r, hue=("#FF6FB5", "#FFB3DA", "#C2246F")):
    base, hi, lo = hue
    top = cy - r * 0.55
    mid = cy - r * 0.1
    bot = cy + r * 0.85
    w = r
    outline = [(cx - w * 0.55, top), (cx + w * 0.55, top), (cx + w, mid), (cx, bot), (cx - w, mid)]
    return g(
        poly(outline, fill=lo, stroke=WHITE, stroke_width=max(1.5, r * 0.1), stroke_linejoin="round"),
        poly([(cx - w * 0.55, top), (cx + w * 0.55, top), (cx + w * 0.3, mid), (cx - w * 0.3, mid)], fill=hi),
        poly([(cx - w * 0.55, top), (cx - w * 0.3, mid), (cx - w, mid)], fill=light(base, 0.35)),
        poly([(cx + w * 0.55, top), (cx + w, mid), (cx + w * 0.3, mid)], fill=base),
        poly([(cx - w, mid), (cx - w * 0.3, mid), (cx, bot)], fill=base),
        poly([(cx - w * 0.3, mid), (cx + w * 0.3, mid), (cx, bot)], fill=light(base, 0.2)),
        poly([(cx + w * 0.3, mid), (cx + w, mid), (cx, bot)], fill=lo),
        poly([(cx - w * 0.42, top + r * 0.08), (cx - w * 0.1, top + r * 0.08), (cx - w * 0.25, mid - r * 0.05)],
             fill=WHITE, fill_opacity="0.75"),
    )


GEM_HUES = [("#FF6FB5", "#FFB3DA", "#C2246F"), ("#9B5CFF", "#CDAEFF", "#6A33CC"), ("#2FC7F0", "#9BE7FA", "#1287B8")]


def draw_coin_stack(a):
    parts = [coin_side(a, 30, 64 - i * 9, 22) for i in range(4)]
    parts.append(coin(a, 54, 50, 20))
    a.add(g(*parts, filter=a.shadow(dy=2, blur=2, opacity=0.35)))


def draw_gem_cluster(a):
    a.add(g(gem(a, 24, 50, 18, GEM_HUES[1]), gem(a, 56, 50, 18, GEM_HUES[2]), gem(a, 40, 34, 24, GEM_HUES[0]),
            filter=a.shadow(dy=2, blur=2, opacity=0.35)))


def stack(a, x, y, n, r=16):
    return [coin_side(a, x, y - i * r * 0.42, r) for i in range(n)]


def draw_coin_pack(a, n):
    a.add(circle(64, 66, 58, fill=a.rad([(0, "#FFF4C2", 0.9), (1, "#FFE27D", 0)])))
    parts = []
    if n == 1:
        parts += stack(a, 64, 96, 4, 22)
    elif n == 2:
        parts += stack(a, 46, 100, 4, 20) + stack(a, 82, 104, 3, 20)
    elif n == 3:
        parts += stack(a, 36, 100, 3, 18) + stack(a, 92, 100, 4, 18) + stack(a, 64, 110, 5, 18)
    elif n == 4:
        parts += stack(a, 30, 104, 3, 17) + stack(a, 98, 104, 3, 17) + stack(a, 50, 96, 5, 17) + \
            stack(a, 80, 98, 6, 17) + [coin(a, 64, 104, 16)]
    else:
        parts.append(sack(a, n))
    a.add(g(*parts, filter=a.shadow(dy=3, blur=2.5, opacity=0.35)))


def sack(a, n):
    if n == 6:
        return chest_body(a, coins=True)
    bag = path("M34 58 C22 76 20 112 40 118 L88 118 C108 112 106 76 94 58 Z", fill=a.lin([(0, "#D9A066"),
                                                                                          (1, "#A8682E")]))
    neck = path("M46 44 C52 52 76 52 82 44 L90 58 L38 58 Z", fill="#C58A4E")
    tie = rect(36, 54, 56, 9, 4, fill="#7A4A1E")
    spill = [coin(a, 52, 40, 13), coin(a, 72, 36, 14), coin(a, 62, 26, 12)]
    badge = coin(a, 64, 92, 18)
    return g(*(spill + [bag, neck, tie, badge]))


def chest_body(a, coins=False, gems=False):
    parts = []
    if coins:
        parts += [coin(a, 40, 46, 13), coin(a, 88, 44, 13), coin(a, 64, 38, 15), coin(a, 52, 30, 11),
                  coin(a, 76, 28, 11)]
    if gems:
        parts += [gem(a, 44, 44, 13, GEM_HUES[2]), gem(a, 84, 44, 13, GEM_HUES[1]), gem(a, 64, 36, 16, GEM_HUES[0])]
    parts += [
        rect(14, 54, 100, 62, 10, fill=a.lin([(0, "#B86B2E"), (1, "#7E4318")])),
        rect(14, 54, 100, 14, 6, fill="#D58A45"),
        rect(14, 76, 100, 8, 0, fill="#F2B33A"),
        rect(28, 54, 10, 62, 0, fill="#F2B33A"), rect(90, 54, 10, 62, 0, fill="#F2B33A"),
        rect(54, 70, 20, 22, 5, fill="#FFD45C", stroke="#B87400", stroke_width=2),
        circle(64, 80, 3.5, fill="#7A4A1E"),
    ]
    return g(*parts)


def draw_gem_pack(a, n):
    a.add(circle(64, 66, 58, fill=a.rad([(0, "#FFD6F0", 0.9), (1, "#E7B8FF", 0)])))
    layouts = {
        1: [(64, 64, 36, 0)],
        2: [(44, 70, 26, 1), (84, 66, 28, 0)],
        3: [(36, 78, 22, 2), (92, 78, 22, 1), (64, 58, 30, 0)],
        4: [(30, 88, 18, 1), (98, 88, 18, 2), (50, 72, 20, 2), (80, 70, 22, 1), (64, 52, 26, 0)],
    }
    if n in layouts:
        parts = [gem(a, x, y, r, GEM_HUES[h]) for x, y, r, h in layouts[n]]
    elif n == 5:
        parts = [gem_sack(a)]
    else:
        parts = [chest_body(a, gems=True)]
    a.add(g(*parts, filter=a.shadow(dy=3, blur=2.5, opacity=0.35)))


def gem_sack(a):
    bag = path("M34 58 C22 76 20 112 40 118 L88 118 C108 112 106 76 94 58 Z", fill=a.lin([(0, "#9E7BFF"),
                                                                                          (1, "#5B35C4")]))
    neck = path("M46 44 C52 52 76 52 82 44 L90 58 L38 58 Z", fill="#8460F0")
    tie = rect(36, 54, 56, 9, 4, fill="#FFC22E")
    spill = [gem(a, 50, 38, 12, GEM_HUES[2]), gem(a, 78, 36, 12, GEM_HUES[1]), gem(a, 64, 28, 14, GEM_HUES[0])]
    return g(*(spill + [bag, neck, tie, gem(a, 64, 88, 16, GEM_HUES[0])]))


def draw_gift(a, open_):
    body_col = a.lin([(0, "#FF6FB5"), (1, "#D22F78")])
    lid_col = a.lin([(0, "#FF8FC6"), (1, "#E0438A")])
    parts = []
    if open_:
        rays = []
        for i in range(12):
            ang = math.radians(i * 30)
            x1, y1 = 64 + 60 * math.cos(ang - 0.12), 56 + 60 * math.sin(ang - 0.12)
            x2, y2 = 64 + 60 * math.cos(ang + 0.12), 56 + 60 * math.sin(ang + 0.12)
            rays.append(poly([(64, 56), (x1, y1), (x2, y2)], fill="#FFE27D", fill_opacity="0.55"))
        a.add(g(*rays))
        a.add(circle(64, 56, 34, fill=a.rad([(0, WHITE, 0.95), (1, "#FFE27D", 0)])))
        parts.append(g(rect(0, 0, 84, 18, 7, fill=lid_col), rect(34, 0, 16, 18, 0, fill="#FFD45C"),
                       transform="translate(12 42) rotate(-26 0 18)"))
        parts += [coin(a, 50, 60, 12), coin(a, 78, 56, 13), coin(a, 64, 46, 14)]
    parts += [rect(22, 66, 84, 54, 8, fill=body_col), rect(56, 66, 16, 54, 0, fill="#FFC22E")]
    if not open_:
        parts += [rect(14, 48, 100, 22, 7, fill=lid_col), rect(56, 48, 16, 22, 0, fill="#FFD45C"),
                  path("M64 48 C50 24 30 30 40 44 Z", fill="#FFC22E", stroke="#D08A00", stroke_width=2),
                  path("M64 48 C78 24 98 30 88 44 Z", fill="#FFC22E", stroke="#D08A00", stroke_width=2),
                  circle(64, 47, 6, fill="#FFD45C", stroke="#D08A00", stroke_width=2)]
    parts.append(rect(26, 72, 8, 40, 4, fill=WHITE, fill_opacity="0.3"))
    a.add(g(*parts, filter=a.shadow(dy=3, blur=2.5, opacity=0.35)))


def draw_chest(a):
    a.add(g(chest_body(a, coins=True, gems=True), filter=a.shadow(dy=3, blur=2.5, opacity=0.35)))
