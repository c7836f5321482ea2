"""Buttons, panels, bars, toggles, tiles, badges, backgrounds and the title art."""

import math
import random

from .icons import glyph
from .pieces import coin, gem
from .svg import (GOLD, INK, SEAT, UI, WHITE, circle, dark, ellipse, g, glossy_rect, light, path, poly, rect,
                  star_points)

BUTTONS = ("green", "blue", "red", "orange", "purple", "teal", "grey")
CIRCLES = ("green", "blue", "red", "orange", "purple", "yellow", "pink")
TILES = ("blue", "green", "orange", "purple", "red", "teal")

# Hero pack tile backgrounds by pack theme: outer and centre colour, and a scattered motif.
PACK_TILES = {
    "pack_bg_knights": (("#3E6FD8", "#9CC4FF"), "shield"),
    "pack_bg_robots": (("#12A3A8", "#7CF0E0"), "gear"),
    "pack_bg_pirates": (("#1D5FA8", "#6FD2F0"), "wave"),
    "pack_bg_jungle": (("#1F9A3C", "#A5EA6C"), "leaf"),
    "pack_bg_wizards": (("#5B35C4", "#D08BFF"), "star"),
    "pack_bg_villains": (("#8E1B3A", "#FF6B5E"), "spike"),
    "pack_bg_ladies": (("#D22F78", "#FFB0D0"), "heart"),
}


def register(add):
    for col in BUTTONS:
        add("Buttons (9-slice)", "btn_" + col, 160, 80, lambda a, c=col: draw_button(a, UI[c]),
            border=(30, 28, 30, 37))
    add("Buttons (9-slice)", "pink_btn", 160, 80, lambda a: draw_button(a, UI["pink"]), border=(30, 28, 30, 37))
    add("Buttons (9-slice)", "yellow_btn", 160, 80, lambda a: draw_button(a, UI["yellow"]), border=(30, 28, 30, 37))
    add("Buttons (9-slice)", "white_btn", 160, 80, lambda a: draw_button(a, UI["white"]), border=(30, 28, 30, 37))
    for col in CIRCLES:
        add("Buttons", "btn_circle_" + col, 88, 88, lambda a, c=col: draw_circle_button(a, UI[c]))
    for col in TILES:
        add("Menu tiles (9-slice)", "tile_" + col, 200, 200, lambda a, c=col: draw_tile(a, UI[c]),
            border=(44, 44, 44, 52))
    add("Menu tiles (9-slice)", "bottom_tab_on", 200, 112, lambda a: draw_bottom_tab(a, True), border=(40, 36, 40, 46))
    add("Menu tiles (9-slice)", "bottom_tab_off", 200, 112, lambda a: draw_bottom_tab(a, False),
        border=(40, 36, 40, 46))
    add("Menu tiles (9-slice)", "bar_bg", 160, 96, draw_bar_bg, border=(40, 36, 40, 40))
    panels(add)
    bars(add)
    toggles(add)
    badges(add)
    add("Backgrounds", "bg_menu", 720, 1280, lambda a: draw_background(a, ("#5B3FD6", "#2E86F0"), 7))
    add("Backgrounds", "bg_game", 720, 1280, lambda a: draw_background(a, ("#1F9E8E", "#2A5FC9"), 11))
    add("Title", "logo_pawnara", 600, 220, draw_logo)


def panels(add):
    grp = "Panels (9-slice)"
    add(grp, "popup_bg", 160, 160, draw_popup, border=(52, 52, 52, 60))
    add(grp, "popup_header", 240, 84, draw_header, border=(52, 30, 52, 38))
    add(grp, "panel_inner", 96, 96, draw_inner, border=(26, 26, 26, 26))
    add(grp, "panel_dark", 96, 96, draw_dark_panel, border=(30, 30, 30, 30))
    add(grp, "row_bg", 160, 88, draw_row, border=(30, 30, 30, 34))
    add(grp, "selected_bg", 120, 120, draw_selected, border=(40, 40, 40, 40))
    add(grp, "input_bg", 160, 72, draw_input, border=(30, 30, 30, 30))
    add(grp, "speech_bubble", 140, 104, draw_speech, border=(50, 30, 30, 50))
    add(grp, "msg_bg", 120, 64, draw_msg, border=(28, 28, 28, 28))
    add(grp, "lives_bg", 120, 52, draw_lives_bg, border=(22, 22, 22, 22))
    add(grp, "timeout_banner", 240, 72, draw_banner, border=(44, 30, 44, 34))
    add(grp, "price_badge", 120, 56, draw_price_badge, border=(24, 22, 24, 28))
    add(grp, "podium_row_bg", 200, 96, draw_podium_row, border=(40, 34, 40, 38))
    add(grp, "overlay_dim", 8, 8, lambda a: a.add(rect(0, 0, 8, 8, 0, fill="#0B1030", fill_opacity="0.62")),
        border=(2, 2, 2, 2))
    add(grp, "white_square", 8, 8, lambda a: a.add(rect(0, 0, 8, 8, 0, fill=WHITE)), border=(2, 2, 2, 2))
    add("Speech", "emoji_bubble", 120, 128, draw_emoji_bubble)
    daily = {"daily_noramal_bg": "normal", "daily_active_bg": "active", "daily_claimed_bg": "claimed"}
    for name, kind in daily.items():
        add("Daily reward (9-slice)", name, 150, 180, lambda a, k=kind: draw_daily(a, k), border=(40, 40, 40, 44))
    for i, (name, hue) in enumerate(PACK_TILES.items(), 1):
        add("Hero pack tiles (9-slice)", name, 200, 260, lambda a, h=hue, i=i: draw_hero_bg(a, h, i),
            border=(44, 44, 44, 44))


def bars(add):
    grp = "Bars (9-slice)"
    add(grp, "progress_bg", 120, 32, lambda a: draw_bar(a, 32, None), border=(16, 15, 16, 15))
    add(grp, "progress_fill", 120, 32, lambda a: draw_bar(a, 32, ("#8BEB6A", "#2DBE60")), border=(16, 15, 16, 15))
    add(grp, "xp_bar_bg", 160, 28, lambda a: draw_bar(a, 28, None), border=(14, 13, 14, 13))
    add(grp, "xp_bar_fill", 160, 28, lambda a: draw_bar(a, 28, ("#FFE27D", "#FF9F1C")), border=(14, 13, 14, 13))
    add(grp, "slider_knob", 40, 40, draw_knob)


def toggles(add):
    grp = "Toggles"
    add(grp, "on_button", 56, 56, lambda a: draw_switch_knob(a, True))
    add(grp, "off_button", 56, 56, lambda a: draw_switch_knob(a, False))
    add(grp, "toggle_track", 64, 124, draw_track, border=(31, 32, 31, 32))
    add(grp, "checkbox_off", 56, 56, lambda a: draw_checkbox(a, False))
    add(grp, "checkbox_on", 56, 56, lambda a: draw_checkbox(a, True))
    add(grp, "curcal1", 48, 48, lambda a: draw_radio(a, False))
    add(grp, "curcal2", 48, 48, lambda a: draw_radio(a, True))


def badges(add):
    grp = "Badges"
    add(grp, "level_badge", 80, 80, draw_level_badge)
    add(grp, "star", 64, 64, lambda a: draw_star(a, True))
    add(grp, "star_empty", 64, 64, lambda a: draw_star(a, False))
    add(grp, "avatar_frame", 136, 136, draw_avatar_frame)
    add(grp, "network_alert", 64, 64, draw_network_alert)
    add(grp, "emoji_button", 72, 72, draw_emoji_button)
    add(grp, "spinner", 64, 64, draw_spinner)
    variants = {"super-fast-icon": ("orange", "bolt"), "classic-icon": ("blue", "pawn"),
                "fast-foward-icon": ("green", "ff")}
    for name, (col, mark) in variants.items():
        add("Rule variants", name, 150, 150, lambda a, c=col, m=mark: draw_variant(a, UI[c], m))
    modes = {"mode_vs_computer": ("teal", "computer"), "mode_pass_play": ("orange", "players"),
             "mode_online": ("blue", "globe"), "mode_friends": ("purple", "friends")}
    for name, (col, icon) in modes.items():
        add("Menu modes", name, 160, 160, lambda a, c=col, i=icon: draw_mode(a, UI[c], i))


def draw_button(a, col):
    a.add(glossy_rect(a, 4, 4, 152, 70, 24, col, lip=7))
    a.add(rect(5.5, 5.5, 149, 61, 22.5, fill="none", stroke=WHITE, stroke_opacity="0.45", stroke_width=2))


def draw_circle_button(a, col):
    base, hi, lo = col
    a.add(g(circle(44, 47, 38, fill=lo), filter=a.shadow(dy=3, blur=2.5, opacity=0.35)))
    a.add(circle(44, 42, 38, fill=a.lin([(0, light(base, 0.25)), (1, base)])))
    a.add(ellipse(44, 26, 26, 13, fill=WHITE, fill_opacity="0.28"))
    a.add(circle(44, 42, 36.5, fill="none", stroke=WHITE, stroke_opacity="0.5", stroke_width=2.5))


def draw_tile(a, col):
    base, hi, lo = col
    a.add(g(rect(6, 14, 188, 180, 36, fill=lo), filter=a.shadow(dy=4, blur=3.5, opacity=0.35)))
    a.add(rect(6, 6, 188, 180, 36, fill=a.lin([(0, light(base, 0.28)), (1, dark(base, 0.05))])))
    a.add(rect(14, 12, 172, 70, 28, fill=WHITE, fill_opacity="0.18"))
    a.add(rect(7.5, 7.5, 185, 177, 34.5, fill="none", stroke=WHITE, stroke_opacity="0.55", stroke_width=3))


def draw_bottom_tab(a, on):
    if on:
        col = UI["yellow"]
        a.add(glossy_rect(a, 4, 4, 192, 102, 30, col, lip=8))
        a.add(rect(5.5, 5.5, 189, 91, 28.5, fill="none", stroke=WHITE, stroke_opacity="0.6", stroke_width=3))
    else:
        a.add(rect(4, 10, 192, 96, 30, fill="#1C2350", fill_opacity="0.55"))
        a.add(rect(4, 4, 192, 96, 30, fill=a.lin([(0, "#5D6BB5"), (1, "#3E4A8F")])))
        a.add(rect(5.5, 5.5, 189, 93, 28.5, fill="none", stroke=WHITE, stroke_opacity="0.25", stroke_width=2))


def draw_bar_bg(a):
    a.add(rect(0, 0, 160, 96, 32, fill=a.lin([(0, "#4C3DBF"), (1, "#2B2C86")])))
    a.add(rect(1.5, 1.5, 157, 93, 30.5, fill="none", stroke=WHITE, stroke_opacity="0.25", stroke_width=3))
    a.add(rect(8, 6, 144, 30, 15, fill=WHITE, fill_opacity="0.1"))


def draw_popup(a):
    a.add(g(rect(8, 8, 144, 144, 40, fill=WHITE), filter=a.shadow(dy=6, blur=5, opacity=0.4)))
    a.add(rect(8, 8, 144, 144, 40, fill=a.lin([(0, WHITE), (1, "#EDF1FA")])))
    a.add(rect(20, 20, 120, 120, 30, fill="#EAF0FB"))
    a.add(rect(20, 22, 120, 118, 30, fill="#F5F8FE"))
    a.add(rect(9.5, 9.5, 141, 141, 38.5, fill="none", stroke="#C9D3E8", stroke_width=3))


def draw_header(a):
    col = UI["purple"]
    a.add(poly([(4, 28), (40, 28), (40, 76), (18, 76), (26, 52)], fill=dark(col[0], 0.3)))
    a.add(poly([(236, 28), (200, 28), (200, 76), (222, 76), (214, 52)], fill=dark(col[0], 0.3)))
    a.add(glossy_rect(a, 24, 6, 192, 70, 22, col, lip=7))
    a.add(rect(25.5, 7.5, 189, 61, 20.5, fill="none", stroke=WHITE, stroke_opacity="0.5", stroke_width=2))


def draw_inner(a):
    a.add(rect(2, 2, 92, 92, 24, fill="#DCE4F4"))
    a.add(rect(2, 5, 92, 89, 24, fill="#EEF3FC"))


def draw_dark_panel(a):
    a.add(rect(2, 2, 92, 92, 28, fill="#141A45", fill_opacity="0.72"))
    a.add(rect(3, 3, 90, 90, 27, fill="none", stroke=WHITE, stroke_opacity="0.18", stroke_width=2))


def draw_row(a):
    a.add(g(rect(4, 4, 152, 76, 26, fill=WHITE), filter=a.shadow(dy=3, blur=2.5, opacity=0.25)))
    a.add(rect(5, 5, 150, 74, 25, fill="none", stroke="#D8E0F0", stroke_width=2))


def draw_selected(a):
    a.add(rect(10, 10, 100, 100, 28, fill="none", stroke="#FFC22E", stroke_width=10, stroke_opacity="0.5",
               filter=a.blur(4)))
    a.add(rect(10, 10, 100, 100, 28, fill="#FFF6D6", fill_opacity="0.35", stroke="#FFC22E", stroke_width=6))
    a.add(rect(14, 14, 92, 92, 24, fill="none", stroke=WHITE, stroke_width=2.5))


def draw_input(a):
    a.add(rect(3, 3, 154, 66, 24, fill="#C7D1E6"))
    a.add(rect(3, 6, 154, 63, 24, fill=WHITE))
    a.add(rect(4, 4, 152, 64, 23, fill="none", stroke="#AFBBD5", stroke_width=2))


def draw_speech(a):
    shape = "M28 4 L112 4 Q136 4 136 28 L136 56 Q136 80 112 80 L46 80 L22 100 L28 80 L28 80 Q4 80 4 56 L4 28 " \
            "Q4 4 28 4 Z"
    a.add(path(shape, fill=WHITE, stroke="#C9D3E8", stroke_width=2.5, stroke_linejoin="round",
               filter=a.shadow(dy=2, blur=2, opacity=0.3)))


def draw_emoji_bubble(a):
    a.add(path("M60 4 A52 52 0 1 1 40 104 L22 124 L26 96 A52 52 0 0 1 60 4 Z", fill=WHITE, stroke="#C9D3E8",
               stroke_width=2.5, stroke_linejoin="round", filter=a.shadow(dy=2, blur=2, opacity=0.3)))


def draw_msg(a):
    a.add(rect(2, 2, 116, 60, 24, fill="#141A45", fill_opacity="0.8"))
    a.add(rect(3, 3, 114, 58, 23, fill="none", stroke="#F5484B", stroke_width=2.5))


def draw_lives_bg(a):
    a.add(rect(2, 2, 116, 48, 20, fill="#141A45", fill_opacity="0.6"))
    a.add(rect(3, 3, 114, 46, 19, fill="none", stroke=WHITE, stroke_opacity="0.3", stroke_width=2))


def draw_banner(a):
    col = UI["red"]
    a.add(poly([(2, 20), (44, 20), (44, 66), (14, 66), (24, 43)], fill=dark(col[0], 0.3)))
    a.add(poly([(238, 20), (196, 20), (196, 66), (226, 66), (216, 43)], fill=dark(col[0], 0.3)))
    a.add(glossy_rect(a, 22, 4, 196, 60, 18, col, lip=6))


def draw_price_badge(a):
    a.add(rect(2, 8, 116, 46, 20, fill="#1C2350", fill_opacity="0.5"))
    a.add(rect(2, 2, 116, 46, 20, fill=a.lin([(0, "#3C4A8F"), (1, "#2A336E")])))
    a.add(rect(3, 3, 114, 44, 19, fill="none", stroke=WHITE, stroke_opacity="0.3", stroke_width=2))


def draw_podium_row(a):
    a.add(g(rect(4, 4, 192, 84, 30, fill="#EEF3FC"), filter=a.shadow(dy=3, blur=2.5, opacity=0.25)))
    a.add(rect(4, 4, 192, 84, 30, fill=a.lin([(0, WHITE), (1, "#E3EAF8")])))
    a.add(rect(5.5, 5.5, 189, 81, 28.5, fill="none", stroke="#C9D3E8", stroke_width=2.5))


def draw_daily(a, kind):
    if kind == "active":
        a.add(rect(8, 8, 134, 164, 30, fill="none", stroke="#FFC22E", stroke_width=12, stroke_opacity="0.55",
                   filter=a.blur(4)))
        top, bottom, edge = "#FFF3C4", "#FFD35E", "#FFB100"
    elif kind == "claimed":
        top, bottom, edge = "#D9F5DF", "#A8E3B6", "#5BBE73"
    else:
        top, bottom, edge = WHITE, "#E1E8F6", "#B9C6E0"
    a.add(g(rect(8, 8, 134, 164, 30, fill=bottom), filter=a.shadow(dy=3, blur=2.5, opacity=0.3)))
    a.add(rect(8, 8, 134, 158, 30, fill=a.lin([(0, top), (1, bottom)])))
    a.add(rect(9.5, 9.5, 131, 155, 28.5, fill="none", stroke=edge, stroke_width=3))
    a.add(rect(22, 14, 106, 40, 20, fill=WHITE, fill_opacity="0.35"))


def draw_hero_bg(a, theme, seed):
    (c1, c2), motif = theme
    clip = a.clip(rect(6, 6, 188, 248, 36))
    rays = []
    for i in range(16):
        ang = math.radians(i * 22.5 + seed * 7)
        rays.append(poly([(100, 130), (100 + 260 * math.cos(ang - 0.09), 130 + 260 * math.sin(ang - 0.09)),
                          (100 + 260 * math.cos(ang + 0.09), 130 + 260 * math.sin(ang + 0.09))], fill=WHITE,
                         fill_opacity="0.1"))
    rnd = random.Random(seed)
    marks = [motif_mark(motif, (cx + rnd.uniform(0.2, 0.8)) * 66, (cy + rnd.uniform(0.2, 0.8)) * 65,
                        rnd.uniform(10, 16), rnd.uniform(-25, 25)) for cx in range(3) for cy in range(4)]
    inner = g(rect(0, 0, 200, 260, 0, fill=a.rad([(0, c2), (1, c1)], 0.5, 0.45, 0.75)), *rays,
              g(*marks, fill=WHITE, fill_opacity="0.16"),
              ellipse(100, 236, 70, 16, fill="#000", fill_opacity="0.18"), clip_path=clip)
    a.add(g(inner, filter=a.shadow(dy=4, blur=3, opacity=0.35)))
    a.add(rect(7.5, 7.5, 185, 245, 34.5, fill="none", stroke=WHITE, stroke_opacity="0.75", stroke_width=3))


MOTIFS = {
    "shield": "M0 -10 L9 -7 L9 0 Q9 8 0 11 Q-9 8 -9 0 L-9 -7 Z",
    "gear": "M-3 -11 L3 -11 L4 -6 L8 -8 L11 -3 L7 0 L11 3 L8 8 L4 6 L3 11 L-3 11 L-4 6 L-8 8 L-11 3 L-7 0 "
            "L-11 -3 L-8 -8 L-4 -6 Z",
    "wave": "M-12 2 Q-6 -8 0 2 Q6 -8 12 2 L12 6 Q6 -4 0 6 Q-6 -4 -12 6 Z",
    "leaf": "M0 -12 Q12 -4 0 12 Q-12 -4 0 -12 Z",
    "star": "M0 -11 L3 -3 L11 -3 L5 2 L7 10 L0 5 L-7 10 L-5 2 L-11 -3 L-3 -3 Z",
    "spike": "M-10 8 L-6 -4 L-2 4 L0 -11 L2 4 L6 -4 L10 8 Z",
    "heart": "M0 9 C-9 3 -11 -2 -11 -5 C-11 -9 -8 -11 -5.5 -11 C-3 -11 -1 -9 0 -7 C1 -9 3 -11 5.5 -11 "
             "C8 -11 11 -9 11 -5 C11 -2 9 3 0 9 Z",
}


def motif_mark(motif, x, y, size, rot):
    return path(MOTIFS[motif], transform="translate(%.1f %.1f) rotate(%.0f) scale(%.2f)" % (x, y, rot, size / 11))


def draw_bar(a, h, fill):
    w = 120 if h == 32 else 160
    r = h / 2
    if fill is None:
        a.add(rect(1, 1, w - 2, h - 2, r - 1, fill="#1C2350", fill_opacity="0.55"))
        a.add(rect(1, 1, w - 2, h - 2, r - 1, fill="none", stroke=WHITE, stroke_opacity="0.5", stroke_width=2))
        return
    hi, lo = fill
    a.add(rect(3, 3, w - 6, h - 6, r - 3, fill=a.lin([(0, hi), (1, lo)])))
    a.add(rect(r - 2, 5, w - 2 * r + 4, (h - 10) * 0.4, 3, fill=WHITE, fill_opacity="0.45"))


def draw_knob(a):
    a.add(circle(20, 20, 16, fill=WHITE, stroke="#FFC22E", stroke_width=4,
                 filter=a.shadow(dy=2, blur=1.5, opacity=0.4)))


def draw_switch_knob(a, on):
    col = UI["green"] if on else UI["grey"]
    base, hi, lo = col
    a.add(g(circle(28, 30, 24, fill=lo), filter=a.shadow(dy=2, blur=1.5, opacity=0.35)))
    a.add(circle(28, 27, 24, fill=a.lin([(0, light(base, 0.25)), (1, base)])))
    a.add(circle(28, 27, 22.5, fill="none", stroke=WHITE, stroke_width=2.5, stroke_opacity="0.7"))
    a.add(glyph("tick" if on else "close", 14, 13, 28))


def draw_track(a):
    a.add(rect(4, 4, 56, 116, 28, fill="#1C2350", fill_opacity="0.45"))
    a.add(rect(4, 7, 56, 113, 28, fill="#DCE3F1"))
    a.add(rect(5, 5, 54, 114, 27, fill="none", stroke="#AFBBD5", stroke_width=2))


def draw_checkbox(a, on):
    a.add(g(rect(6, 8, 44, 44, 12, fill="#AFBBD5"), filter=a.shadow(dy=2, blur=1.5, opacity=0.3)))
    a.add(rect(6, 6, 44, 44, 12, fill=WHITE, stroke="#AFBBD5", stroke_width=2.5))
    if on:
        a.add(path("M15 29 L25 39 L44 14", fill="none", stroke="#1F9A3C", stroke_width=10, stroke_linecap="round",
                   stroke_linejoin="round", stroke_opacity="0.35", transform="translate(0 2)"))
        a.add(path("M15 29 L25 39 L44 14", fill="none", stroke="#3CCB5A", stroke_width=8, stroke_linecap="round",
                   stroke_linejoin="round"))


def draw_radio(a, on):
    a.add(circle(24, 25, 19, fill="#AFBBD5"))
    a.add(circle(24, 24, 19, fill=WHITE, stroke="#AFBBD5", stroke_width=2.5))
    if on:
        a.add(circle(24, 24, 11, fill=a.lin([(0, "#8BEB8F"), (1, "#1F9A3C")])))


def draw_level_badge(a):
    pts = star_points(40, 40, 37, 30, 10)
    a.add(poly(pts, fill="#1E58C2", stroke=WHITE, stroke_width=3, stroke_linejoin="round",
               filter=a.shadow(dy=2, blur=2, opacity=0.4)))
    a.add(circle(40, 40, 25, fill=a.lin([(0, "#86BCFF"), (1, "#3D8BFF")])))
    a.add(circle(40, 40, 25, fill="none", stroke="#FFC22E", stroke_width=3))


def draw_star(a, full):
    pts = star_points(32, 34, 29, 13)
    if full:
        a.add(poly(pts, fill=a.lin([(0, GOLD[1]), (1, GOLD[0])]), stroke="#D98E04", stroke_width=3,
                   stroke_linejoin="round", filter=a.shadow(dy=2, blur=1.5, opacity=0.35)))
        a.add(poly(star_points(29, 30, 12, 5), fill=WHITE, fill_opacity="0.5"))
    else:
        a.add(poly(pts, fill="#1C2350", fill_opacity="0.35", stroke=WHITE, stroke_opacity="0.7", stroke_width=3,
                   stroke_linejoin="round"))


def draw_avatar_frame(a):
    a.add(circle(68, 68, 62, fill="none", stroke=GOLD[2], stroke_width=10, filter=a.shadow(dy=2, blur=2)))
    a.add(circle(68, 68, 62, fill="none", stroke=a.lin([(0, GOLD[1]), (1, GOLD[0])]), stroke_width=7))
    a.add(circle(68, 68, 57, fill="none", stroke=WHITE, stroke_width=2.5))


def draw_network_alert(a):
    a.add(g(glyph("network", 2, 6, 52), rect(48, 8, 10, 30, 5, fill=WHITE), circle(53, 48, 6, fill=WHITE),
            filter=a.shadow(dy=2, blur=1.5, opacity=0.45)))


def draw_emoji_button(a):
    a.add(g(circle(36, 38, 30, fill="#D08A00"), filter=a.shadow(dy=2, blur=2, opacity=0.35)))
    a.add(circle(36, 35, 30, fill=a.rad([(0, "#FFE98A"), (1, "#FFC22E")], 0.4, 0.35, 0.75)))
    a.add(circle(27, 30, 4.5, fill=INK), circle(45, 30, 4.5, fill=INK))
    a.add(path("M23 41 Q36 54 49 41", fill="none", stroke=INK, stroke_width=4.5, stroke_linecap="round"))


def draw_spinner(a):
    for i in range(10):
        ang = math.radians(i * 36 - 90)
        a.add(circle(32 + 24 * math.cos(ang), 32 + 24 * math.sin(ang), 3 + i * 0.35, fill=WHITE,
                     fill_opacity="%.2f" % (0.15 + i * 0.085)))


def badge_disc(a, col, cx, cy, r):
    base, hi, lo = col
    return g(
        g(circle(cx, cy + 5, r, fill=lo), filter=a.shadow(dy=3, blur=3, opacity=0.35)),
        circle(cx, cy, r, fill=a.rad([(0, light(base, 0.35)), (1, base)], 0.45, 0.35, 0.75)),
        circle(cx, cy, r - 2, fill="none", stroke=WHITE, stroke_width=4, stroke_opacity="0.85"),
        ellipse(cx, cy - r * 0.5, r * 0.62, r * 0.3, fill=WHITE, fill_opacity="0.22"),
    )


def draw_variant(a, col, mark):
    a.add(badge_disc(a, col, 75, 72, 64))
    shadow = a.shadow(dy=3, blur=2, opacity=0.35)
    if mark == "bolt":
        a.add(poly([(84, 22), (46, 80), (72, 80), (62, 126), (104, 62), (78, 62)], fill=WHITE, stroke=WHITE,
                    stroke_width=4, stroke_linejoin="round", filter=shadow))
    elif mark == "ff":
        a.add(g(path("M34 44 Q34 38 39 41 L72 70 Q76 74 72 78 L39 107 Q34 110 34 104 Z", fill=WHITE),
                path("M74 44 Q74 38 79 41 L112 70 Q116 74 112 78 L79 107 Q74 110 74 104 Z", fill=WHITE),
                filter=shadow))
    else:
        pawn = g(circle(75, 44, 17, fill=WHITE), path("M56 108 C56 90 64 80 68 66 L82 66 C86 80 94 90 94 108 Z",
                                                      fill=WHITE), ellipse(75, 108, 26, 8, fill=WHITE))
        a.add(g(pawn, filter=shadow))


def draw_mode(a, col, icon):
    a.add(badge_disc(a, col, 80, 76, 70))
    a.add(g(glyph(icon, 34, 30, 92), filter=a.shadow(dy=3, blur=2, opacity=0.4)))


def draw_background(a, colours, seed):
    top, bottom = colours
    a.add(rect(0, 0, 720, 1280, 0, fill=a.lin([(0, top), (1, bottom)])))
    a.add(rect(0, 0, 720, 1280, 0, fill=a.rad([(0, WHITE, 0.22), (1, WHITE, 0)], 0.5, 0.35, 0.6)))
    rnd = random.Random(seed)
    shapes = []
    # A jittered grid spreads the motifs evenly; pure random placement clumps.
    cells = [(cx, cy) for cx in range(4) for cy in range(7)]
    for cx, cy in cells:
        x, y, s = (cx + rnd.uniform(0.15, 0.85)) * 180, (cy + rnd.uniform(0.15, 0.85)) * 183, rnd.uniform(16, 40)
        kind = rnd.choice(("star", "ring", "dot", "plus"))
        op = "%.2f" % rnd.uniform(0.06, 0.13)
        if kind == "star":
            shapes.append(poly(star_points(x, y, s, s * 0.45), fill=WHITE, fill_opacity=op,
                               transform="rotate(%d %d %d)" % (rnd.uniform(0, 72), x, y)))
        elif kind == "ring":
            shapes.append(circle(x, y, s, fill="none", stroke=WHITE, stroke_width=s * 0.25, stroke_opacity=op))
        elif kind == "dot":
            shapes.append(circle(x, y, s * 0.5, fill=WHITE, fill_opacity=op))
        else:
            shapes.append(path("M%d %d L%d %d M%d %d L%d %d" % (x - s / 2, y, x + s / 2, y, x, y - s / 2, x, y + s / 2),
                               stroke=WHITE, stroke_width=s * 0.22, stroke_linecap="round", stroke_opacity=op))
    a.add(*shapes)


def draw_logo(a):
    word = "Pawnara"
    font = dict(font_family="DejaVu Sans", font_weight="bold", font_size="108", text_anchor="middle",
                letter_spacing="2")
    a.add(ellipse(300, 186, 250, 22, fill="#0B1030", fill_opacity="0.25", filter=a.blur(4)))
    a.add(_logo_text(word, 300, 148, stroke="#2B1F7A", stroke_width=26, fill="#2B1F7A", **font))
    a.add(_logo_text(word, 300, 140, stroke=WHITE, stroke_width=14, fill=WHITE, **font))
    a.add(_logo_text(word, 300, 140, fill=a.lin([(0, "#FFE27D"), (0.55, "#FFB21E"), (1, "#FF7A1A")]), **font))
    a.add(_logo_text(word, 300, 140, fill="none", stroke="#D06A00", stroke_width=2, stroke_opacity="0.6", **font))
    for i, col in enumerate(("blue", "red", "green", "yellow")):
        x = 210 + i * 60
        a.add(g(token_mark(SEAT[col], x, 196), filter=a.shadow(dy=2, blur=1.5, opacity=0.4)))
    a.add(g(coin(a, 560, 48, 24), filter=a.shadow(dy=2, blur=2, opacity=0.35)))
    a.add(g(gem(a, 42, 60, 22), filter=a.shadow(dy=2, blur=2, opacity=0.35)))


def _logo_text(word, x, y, **attrs):
    parts = " ".join('%s="%s"' % (k.replace("_", "-"), v) for k, v in attrs.items())
    return '<text x="%s" y="%s" %s>%s</text>' % (x, y, parts, word)


def token_mark(col, x, y):
    base, hi, lo = col
    return g(circle(x, y - 4, 16, fill=WHITE), circle(x, y - 4, 12.5, fill=base),
             circle(x - 4, y - 8, 4, fill=WHITE, fill_opacity="0.6"))

