"""Small SVG writing kit: one Art per sprite, gradients and filters with unique ids."""

import math

INK = "#2B3256"
WHITE = "#FFFFFF"

# Seat colours: base, light, dark. Saturated but kept close in lightness so they sit together.
SEAT = {
    "blue": ("#3D8BFF", "#86BCFF", "#1E58C2"),
    "red": ("#F5484B", "#FF8C86", "#B5202C"),
    "green": ("#2DBE60", "#7FE3A0", "#168A40"),
    "yellow": ("#FFC22E", "#FFE27D", "#D08A00"),
}

# Extra UI colours for buttons, tiles and badges.
UI = {
    "green": ("#3CCB5A", "#8BEB8F", "#1F9A3C"),
    "blue": ("#3D8BFF", "#86BCFF", "#1E58C2"),
    "red": ("#F5484B", "#FF8C86", "#B5202C"),
    "orange": ("#FF8A2B", "#FFBE73", "#D45A0C"),
    "purple": ("#9B5CFF", "#C6A2FF", "#6A33CC"),
    "pink": ("#FF5FA2", "#FF9DC8", "#D22F78"),
    "yellow": ("#FFC22E", "#FFE27D", "#D08A00"),
    "teal": ("#1EC8C8", "#7CE8E3", "#0E9494"),
    "grey": ("#AEB7C8", "#D9DEE8", "#7D879C"),
    "white": ("#FFFFFF", "#FFFFFF", "#C9D1E2"),
}

GOLD = ("#FFC93C", "#FFE98A", "#D98E04")
SILVER = ("#C9D2E0", "#F2F5FA", "#8D99AE")
BRONZE = ("#E0945A", "#F6C49A", "#A45A26")


def _rgb(c):
    c = c.lstrip("#")
    return [int(c[i:i + 2], 16) for i in (0, 2, 4)]


def mix(a, b, t):
    ra, rb = _rgb(a), _rgb(b)
    return "#%02X%02X%02X" % tuple(round(x + (y - x) * t) for x, y in zip(ra, rb))


def light(c, t):
    return mix(c, WHITE, t)


def dark(c, t):
    return mix(c, "#000000", t)


def _attrs(a):
    out = []
    for k, v in a.items():
        if v is None:
            continue
        out.append('%s="%s"' % (k.rstrip("_").replace("_", "-"), v))
    return " ".join(out)


def el(tag, **a):
    return "<%s %s/>" % (tag, _attrs(a))


def g(*children, **a):
    return "<g %s>%s</g>" % (_attrs(a), "".join(children))


def rect(x, y, w, h, r=0, **a):
    return el("rect", x=f(x), y=f(y), width=f(w), height=f(h), rx=f(r), **a)


def circle(cx, cy, r, **a):
    return el("circle", cx=f(cx), cy=f(cy), r=f(r), **a)


def ellipse(cx, cy, rx, ry, **a):
    return el("ellipse", cx=f(cx), cy=f(cy), rx=f(rx), ry=f(ry), **a)


def path(d, **a):
    return el("path", d=d, **a)


def poly(points, **a):
    return el("polygon", points=" ".join("%s,%s" % (f(x), f(y)) for x, y in points), **a)


def text(x, y, s, size, fill=WHITE, weight="bold", anchor="middle", **a):
    return "<text %s>%s</text>" % (_attrs(dict(
        x=f(x), y=f(y), font_family="DejaVu Sans", font_weight=weight, font_size=f(size),
        text_anchor=anchor, fill=fill, **a)), s)


def f(v):
    if isinstance(v, float):
        return ("%.2f" % v).rstrip("0").rstrip(".")
    return v


def star_points(cx, cy, R, r, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        ang = math.radians(rot + i * 180 / n)
        rad = R if i % 2 == 0 else r
        pts.append((cx + rad * math.cos(ang), cy + rad * math.sin(ang)))
    return pts


def rounded_poly(points, r):
    """Path through the points with each corner rounded by up to r."""
    n = len(points)
    d = []
    for i in range(n):
        p0, p1, p2 = points[i - 1], points[i], points[(i + 1) % n]
        v1 = (p0[0] - p1[0], p0[1] - p1[1])
        v2 = (p2[0] - p1[0], p2[1] - p1[1])
        l1, l2 = math.hypot(*v1), math.hypot(*v2)
        rr = min(r, l1 / 2, l2 / 2)
        a = (p1[0] + v1[0] / l1 * rr, p1[1] + v1[1] / l1 * rr)
        b = (p1[0] + v2[0] / l2 * rr, p1[1] + v2[1] / l2 * rr)
        d.append(("M" if i == 0 else "L") + "%.2f %.2f" % a)
        d.append("Q%.2f %.2f %.2f %.2f" % (p1[0], p1[1], b[0], b[1]))
    return " ".join(d) + " Z"


class Art:
    """One sprite's drawing: defs plus body, rendered at w x h pixels."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self._n = 0

    def uid(self, prefix):
        self._n += 1
        return "%s%d" % (prefix, self._n)

    def add(self, *parts):
        self.body.extend(parts)
        return self

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        i = self.uid("l")
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                         % (i, x1, y1, x2, y2, _stops(stops)))
        return "url(#%s)" % i

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        i = self.uid("r")
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s" fx="%s" fy="%s">%s</radialGradient>'
                         % (i, cx, cy, r, cx if fx is None else fx, cy if fy is None else fy, _stops(stops)))
        return "url(#%s)" % i

    def shadow(self, dy=3, blur=2.5, opacity=0.35, color=INK, dx=0):
        i = self.uid("s")
        # Spelled out rather than feDropShadow: librsvg drops gradient-filled content under that primitive.
        self.defs.append('<filter id="%s" %s>'
                         '<feGaussianBlur in="SourceAlpha" stdDeviation="%s"/>'
                         '<feOffset dx="%s" dy="%s" result="o"/>'
                         '<feFlood flood-color="%s" flood-opacity="%s"/>'
                         '<feComposite in2="o" operator="in" result="s"/>'
                         '<feMerge><feMergeNode in="s"/><feMergeNode in="SourceGraphic"/></feMerge>'
                         '</filter>' % (i, self._region(), blur, dx, dy, color, opacity))
        return "url(#%s)" % i

    def blur(self, sd):
        i = self.uid("b")
        self.defs.append('<filter id="%s" %s><feGaussianBlur stdDeviation="%s"/></filter>'
                         % (i, self._region(), sd))
        return "url(#%s)" % i

    def _region(self):
        # The whole canvas, so that flat shapes (a zero-height line) still get their effect.
        return 'filterUnits="userSpaceOnUse" x="0" y="0" width="%d" height="%d"' % (self.w, self.h)

    def clip(self, shape):
        i = self.uid("c")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (i, shape))
        return "url(#%s)" % i

    def svg(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">'
                '<defs>%s</defs>%s</svg>' % (self.w, self.h, self.w, self.h, "".join(self.defs), "".join(self.body)))


def _stops(stops):
    out = []
    for s in stops:
        off, col = s[0], s[1]
        op = s[2] if len(s) > 2 else 1
        out.append('<stop offset="%s" stop-color="%s" stop-opacity="%s"/>' % (off, col, op))
    return "".join(out)


def glossy_rect(art, x, y, w, h, r, col, lip=6, shadow=True):
    """A rounded slab with a darker lip below and a soft top highlight: the look of every button."""
    base, hi, lo = col
    parts = [rect(x, y + lip, w, h - lip, r, fill=lo)]
    parts.append(rect(x, y, w, h - lip, r, fill=art.lin([(0, light(base, 0.25)), (1, base)])))
    hl_h = (h - lip) * 0.45
    parts.append(rect(x + r * 0.5, y + 3, w - r, hl_h, min(r, hl_h / 2), fill=WHITE, fill_opacity="0.28"))
    grp = g(*parts, filter=art.shadow(dy=3, blur=2.5, opacity=0.3) if shadow else None)
    return grp
