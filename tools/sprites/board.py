"""The 15 x 15 board: the plain track, the coloured bases overlay, and the per-cell marks."""

from .svg import INK, SEAT, WHITE, circle, dark, g, light, path, poly, rect, star_points

CELL = 48
SIZE = CELL * 15
CORNER = 22
TRACK = "#FDFEFF"
GRID = "#C8D1E3"

# Default orientation, (row, col) of the base's top-left cell.
BASES = {"red": (0, 0), "green": (0, 9), "yellow": (9, 9), "blue": (9, 0)}
START = {"red": (6, 1), "green": (1, 8), "yellow": (8, 13), "blue": (13, 6)}
ARROW = {"red": ((7, 0), 0), "green": ((0, 7), 90), "yellow": ((7, 14), 180), "blue": ((14, 7), 270)}
HOME = {
    "red": [(7, c) for c in range(1, 6)],
    "green": [(r, 7) for r in range(1, 6)],
    "yellow": [(7, c) for c in range(9, 14)],
    "blue": [(r, 7) for r in range(9, 14)],
}
STARS = [(2, 6), (6, 12), (12, 8), (8, 2)]
SLOTS = [(2, 2), (2, 4), (4, 2), (4, 4)]


def register(add):
    add("Board", "LudoBoard", SIZE, SIZE, draw_board)
    add("Board", "PawnaraBaseArea", SIZE, SIZE, draw_bases)
    add("Board", "tile_bg", CELL, CELL, draw_tile_bg)
    add("Board", "tile_arrow", CELL, CELL, draw_tile_arrow)
    add("Board", "tile_star", CELL, CELL, draw_tile_star)
    for col in SEAT:
        add("Board", col + "Glow", 64, 64, lambda a, c=col: draw_glow(a, c))


def in_track(r, c):
    centre = 6 <= r <= 8 and 6 <= c <= 8
    return (6 <= r <= 8 or 6 <= c <= 8) and not centre


def draw_board(a):
    a.add(rect(0, 0, SIZE, SIZE, CORNER, fill="#EEF2F9"))
    cells = []
    for r in range(15):
        for c in range(15):
            if in_track(r, c):
                cells.append(rect(c * CELL + 1, r * CELL + 1, CELL - 2, CELL - 2, 5, fill=TRACK))
    a.add(rect(0, 6 * CELL, SIZE, 3 * CELL, 0, fill=GRID), rect(6 * CELL, 0, 3 * CELL, SIZE, 0, fill=GRID))
    a.add(*cells)
    for r, c in STARS:
        a.add(mark_star(a, c * CELL + CELL / 2, r * CELL + CELL / 2, "#C9D2E4", "#98A6C2"))
    a.add(rect(2, 2, SIZE - 4, SIZE - 4, CORNER - 2, fill="none", stroke=INK, stroke_width=4, stroke_opacity="0.85"))


def mark_star(a, cx, cy, fill, stroke, R=17):
    return poly(star_points(cx, cy, R, R * 0.45), fill=fill, stroke=stroke, stroke_width=2,
                stroke_linejoin="round")


def draw_bases(a):
    clip = a.clip(rect(0, 0, SIZE, SIZE, CORNER))
    parts = []
    for col, (br, bc) in BASES.items():
        parts.append(base_square(a, col, bc * CELL, br * CELL))
        parts.extend(colour_cell(a, col, r, c) for r, c in HOME[col])
        sr, sc = START[col]
        parts.append(colour_cell(a, col, sr, sc))
        parts.append(mark_star(a, sc * CELL + CELL / 2, sr * CELL + CELL / 2, WHITE, light(SEAT[col][2], 0.1), 16))
        (ar, ac), rot = ARROW[col]
        parts.append(arrow_mark(ac * CELL + CELL / 2, ar * CELL + CELL / 2, rot, SEAT[col][0]))
    parts.append(centre(a))
    a.add(g(*parts, clip_path=clip))
    a.add(rect(2, 2, SIZE - 4, SIZE - 4, CORNER - 2, fill="none", stroke=INK, stroke_width=4, stroke_opacity="0.85"))


def base_square(a, col, x, y):
    base, hi, lo = SEAT[col]
    size = 6 * CELL
    fill = a.lin([(0, light(base, 0.15)), (1, dark(base, 0.08))], 0, 0, 1, 1)
    parts = [rect(x, y, size, size, 0, fill=fill),
             rect(x + 3, y + 3, size - 6, size - 6, 14, fill="none", stroke=WHITE, stroke_opacity="0.35",
                  stroke_width=3)]
    inner = rect(x + 38, y + 38, size - 76, size - 76, 30, fill=WHITE)
    parts.append(g(inner, filter=a.shadow(dy=3, blur=3, opacity=0.35, color=dark(base, 0.5))))
    for sr, sc in SLOTS:
        cx, cy = x + sc * CELL, y + sr * CELL
        parts.append(circle(cx, cy + 2, 31, fill=dark(base, 0.15), fill_opacity="0.35"))
        parts.append(circle(cx, cy, 30, fill=a.rad([(0, light(base, 0.55)), (1, light(base, 0.3))], 0.5, 0.4, 0.6)))
        parts.append(circle(cx, cy, 30, fill="none", stroke=base, stroke_width=4))
        parts.append(circle(cx, cy, 21, fill="none", stroke=WHITE, stroke_width=2, stroke_opacity="0.7"))
    return g(*parts)


def colour_cell(a, col, r, c):
    base = SEAT[col][0]
    fill = a.lin([(0, light(base, 0.12)), (1, dark(base, 0.05))])
    return rect(c * CELL + 1, r * CELL + 1, CELL - 2, CELL - 2, 5, fill=fill)


def arrow_mark(cx, cy, rot, colour):
    shape = path("M-16 -6 L2 -6 L2 -14 L17 0 L2 14 L2 6 L-16 6 Z", fill=colour, stroke=dark(colour, 0.25),
                 stroke_width=2, stroke_linejoin="round")
    return g(shape, transform="translate(%s %s) rotate(%s)" % (cx, cy, rot))


def centre(a):
    x0, x1, m = 6 * CELL, 9 * CELL, 7.5 * CELL
    tris = {
        "red": [(x0, x0), (x0, x1), (m, m)],
        "green": [(x0, x0), (x1, x0), (m, m)],
        "yellow": [(x1, x0), (x1, x1), (m, m)],
        "blue": [(x0, x1), (x1, x1), (m, m)],
    }
    parts = [rect(x0, x0, 3 * CELL, 3 * CELL, 0, fill=WHITE)]
    for col, pts in tris.items():
        base = SEAT[col][0]
        fill = a.rad([(0, light(base, 0.3)), (1, base)], 0.5, 0.5, 0.8)
        parts.append(poly(pts, fill=fill, stroke=WHITE, stroke_width=3, stroke_linejoin="round"))
    parts.append(circle(m, m, 20, fill=WHITE, fill_opacity="0.9"))
    parts.append(poly(star_points(m, m, 13, 6), fill="#FFC93C", stroke="#D98E04", stroke_width=1.5,
                      stroke_linejoin="round"))
    return g(*parts)


def draw_tile_bg(a):
    a.add(rect(1, 1, CELL - 2, CELL - 2, 6, fill=WHITE))


def draw_tile_arrow(a):
    shape = path("M-17 -6 L2 -6 L2 -15 L18 0 L2 15 L2 6 L-17 6 Z", fill=WHITE, stroke="#D5DBE8",
                 stroke_width=1.5, stroke_linejoin="round")
    a.add(g(shape, transform="translate(24 24)"))


def draw_tile_star(a):
    a.add(mark_star(a, 24, 24, "#D4DBE8", "#98A6C2", 19))


def draw_glow(a, col):
    base, hi, lo = SEAT[col]
    a.add(circle(32, 32, 31, fill=a.rad([(0, WHITE, 0.95), (0.35, hi, 0.85), (0.75, base, 0.45), (1, base, 0)])))
    a.add(circle(32, 32, 22, fill="none", stroke=WHITE, stroke_width=2.5, stroke_opacity="0.8"))
