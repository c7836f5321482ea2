#!/usr/bin/env python3
"""Checks the catalogue documents and the sounds against what the game reads.

    python3 tools/check_content.py

Prints every problem found and exits with 1 when there is any.
"""
import json
import re
import shutil
import subprocess
import sys
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent / "game" / "Resources" / "R_Pawnara"
AUDIO = ROOT / "Sounds" / "Audio"
TAUNTS = ROOT / "Sounds" / "Taunts"
INT32_MAX = 2**31 - 1
COLOURS = ["blue", "red", "green", "yellow"]
# Tile and showcase animations must be among the looping idles every skeleton has.
IDLE_ANIMS = {f"idle_{c}" for c in COLOURS}
MOMENTS = ["GetCut", "Cut", "GetOut", "Home", "Idle", "Store"]
EFFECT_CLIPS = ["Roll_Dice", "Move_Token", "Token_Finished", "Full_Finished", "Reach_To_Safe_Tile",
                "ButtonTap", "MenuSound"]
MAX_SOUNDS_BYTES = 4 * 1024 * 1024

problems = []


def fail(msg):
    problems.append(msg)


def records(name, root_key):
    doc = json.loads((ROOT / f"{name}.json").read_text(encoding="utf-8"))
    items = doc.get(root_key)
    if not isinstance(items, list) or not all(isinstance(r, dict) for r in items):
        fail(f"{name}: '{root_key}' is not an array of objects")
        return []
    return items


def kinds(name, rec, schema):
    """schema: key -> python type the record must hold (bool is checked apart from int)."""
    for key, kind in schema.items():
        value = rec.get(key)
        ok = isinstance(value, kind) and (kind is bool or not isinstance(value, bool))
        if not ok:
            fail(f"{name} {rec.get('id', rec.get('ID', '?'))}: '{key}' should be {kind.__name__}, is {value!r}")


def unique(name, items, key):
    seen = set()
    for r in items:
        v = r.get(key)
        if v in seen:
            fail(f"{name}: '{key}' {v!r} is not unique")
        seen.add(v)


def csv(text):
    return text.split(",") if isinstance(text, str) and text else []


def check_packs(taunt_ids):
    packs = records("Packs", "Packs")
    unique("Packs", packs, "ID")
    for p in packs:
        kinds("Packs", p, {"ID": str, "sort": int, "TauntId": str, "Name": str, "SkeletonData": str,
                           "SkinIconId": str, "ColorIconId": str, "isPurchased": bool, "BgImage": str,
                           "Detail": str, "Skins": str, "SkinsAnim": str, "TimeScale": str, "isv": bool,
                           "cost": list})
        pid = p.get("ID")
        if csv(p.get("Skins")) != ["1", "2", "3", "4"]:
            fail(f"Packs {pid}: Skins must be the skin numbers 1,2,3,4")
        anims = csv(p.get("SkinsAnim"))
        if len(anims) != 4 or not set(anims) <= IDLE_ANIMS:
            fail(f"Packs {pid}: SkinsAnim needs four idle animations, has {anims}")
        if p.get("ColorIconId") not in IDLE_ANIMS:
            fail(f"Packs {pid}: ColorIconId {p.get('ColorIconId')!r} is no idle animation")
        if p.get("SkinIconId") not in csv(p.get("Skins")):
            fail(f"Packs {pid}: SkinIconId is not one of its skins")
        scales = csv(p.get("TimeScale"))
        if len(scales) != 4 or not all(re.fullmatch(r"\d+", s) for s in scales):
            fail(f"Packs {pid}: TimeScale needs four whole numbers (no culture-dependent decimal point)")
        if p.get("TauntId") not in taunt_ids:
            fail(f"Packs {pid}: no taunt set {p.get('TauntId')!r}")
        check_price(p)
    default = next((p for p in packs if p.get("ID") == "IGH-001"), None)
    if default is None or default.get("isPurchased") is not True:
        fail("Packs: the default pack IGH-001 must exist and be owned from the start")
    if len(packs) < 6:
        fail(f"Packs: only {len(packs)} packs")


def check_price(p):
    cost = p.get("cost") if isinstance(p.get("cost"), list) else []
    for c in cost:
        kinds("Packs cost", c, {"t": str, "v": int})
    priced = [c for c in cost if c.get("t") in ("coin", "gem") and isinstance(c.get("v"), int) and c["v"] >= 1]
    if p.get("isPurchased") is not True and not priced:
        fail(f"Packs {p.get('ID')}: a pack that is not owned needs a coin or gem price")


def check_taunts():
    sets = records("Taunts", "Taunts")
    unique("Taunts", sets, "ID")
    named = set()
    for t in sets:
        entries = t.get("SkinTaunt") if isinstance(t.get("SkinTaunt"), list) else []
        if [e.get("SkinID") for e in entries] != ["1", "2", "3", "4"]:
            fail(f"Taunts {t.get('ID')}: SkinTaunt entries must be skins 1 to 4")
        for e in entries:
            schema = {"SkinID": str}
            schema.update({f"{side}_{m}": str for m in MOMENTS for side in ("t", "a")})
            kinds(f"Taunts {t.get('ID')}", e, schema)
            for m in MOMENTS:
                clip = e.get(f"a_{m}")
                if clip in named:
                    fail(f"Taunts {t.get('ID')}: clip {clip} is named twice")
                named.add(clip)
                if not (TAUNTS / f"{clip}.ogg").exists():
                    fail(f"Taunts {t.get('ID')}: clip {clip} has no file")
    orphans = {f.stem for f in TAUNTS.glob("*.ogg")} - named
    for o in sorted(orphans):
        fail(f"Sounds/Taunts/{o}.ogg is named by no taunt")
    return {t.get("ID") for t in sets}


def check_levels():
    rows = records("Levels", "Levels")
    expected_min = 0
    for n, r in enumerate(rows, start=1):
        kinds("Levels", r, {"LevelNumber": int, "MinXp": int, "MaxXp": int, "GemsAwarded": int,
                            "XpsAwardedCSV": str})
        if r.get("LevelNumber") != n:
            fail(f"Levels: row {n} has LevelNumber {r.get('LevelNumber')}")
        if r.get("MinXp") != expected_min:
            fail(f"Levels {n}: MinXp {r.get('MinXp')} should be {expected_min} (ranges must be contiguous from 0)")
        if not isinstance(r.get("MaxXp"), int) or r["MaxXp"] < r.get("MinXp", 0) or r["MaxXp"] >= INT32_MAX:
            fail(f"Levels {n}: MaxXp {r.get('MaxXp')} out of order or too large for MaxXp + 1")
            return
        awards = csv(r.get("XpsAwardedCSV"))
        if len(awards) != 4 or not all(re.fullmatch(r"\d+", a) for a in awards):
            fail(f"Levels {n}: XpsAwardedCSV needs four whole numbers")
        expected_min = r["MaxXp"] + 1
    if len(rows) != 100:
        fail(f"Levels: {len(rows)} levels, expected 100")


def check_store():
    items = records("Store", "Store")
    unique("Store", items, "id")
    unique("Store", items, "pid")
    for s in items:
        kinds("Store", s, {"sort": int, "itemType": str, "id": str, "nm": str, "pid": str, "ds": str,
                           "cost": int, "qty": int, "img": str, "isConsumable": bool,
                           "isPurchased": bool, "isv": bool})
        if s.get("itemType") not in ("coin", "gem"):
            fail(f"Store {s.get('id')}: itemType must be coin or gem")
        if not (isinstance(s.get("cost"), int) and s["cost"] > 0 and isinstance(s.get("qty"), int) and s["qty"] > 0):
            fail(f"Store {s.get('id')}: cost and qty must be positive")


def check_daily():
    items = records("DailyReward", "DailyReward")
    unique("DailyReward", items, "id")
    for d in items:
        kinds("DailyReward", d, {"sort": int, "id": str, "nm": str, "img": str, "ty": str, "rID": str,
                                 "qut": int, "isv": bool})
        if d.get("ty") not in ("coin", "gem") or not (isinstance(d.get("qut"), int) and d["qut"] > 0):
            fail(f"DailyReward {d.get('id')}: must give a positive amount of coins or gems")
    visible = sorted((d for d in items if d.get("isv") is True), key=lambda d: d.get("sort", 0))
    if len(visible) != 7 or visible[-1].get("id") != "DRI-07":
        fail("DailyReward: needs seven visible rewards, the last one DRI-07")


def check_avatars():
    items = records("Avatar", "avataritems")
    unique("Avatar", items, "id")
    unique("Avatar", items, "img")
    for a in items:
        kinds("Avatar", a, {"sort": int, "id": str, "nm": str, "img": str, "isv": bool, "isai": bool})
        if not re.fullmatch(r"UserIcon_\d{2,}", a.get("img") or ""):
            fail(f"Avatar {a.get('id')}: img {a.get('img')!r} is not UserIcon_NN")
    if len(items) < 24:
        fail(f"Avatar: only {len(items)} avatars")


def check_nicknames():
    doc = json.loads((ROOT / "NickNames.json").read_text(encoding="utf-8"))
    names = doc.get("Names")
    if not isinstance(names, list) or not all(isinstance(n, str) for n in names):
        fail("NickNames: 'Names' is not an array of texts")
        return
    if len(set(names)) != len(names):
        fail("NickNames: names repeat")
    for n in names:
        if not 3 <= len(n) <= 13 or not re.fullmatch(r"[A-Za-z0-9]+", n):
            fail(f"NickNames: {n!r} must be 3 to 13 letters or digits")
    if len(names) < 200:
        fail(f"NickNames: only {len(names)} names")


def check_emoji():
    items = records("Emoji", "emojiitems")
    unique("Emoji", items, "id")
    unique("Emoji", items, "nm")
    for e in items:
        kinds("Emoji", e, {"sort": int, "id": str, "nm": str, "img": str, "isv": bool})
        if e.get("img") != f"Emoji_{e.get('nm')}":
            fail(f"Emoji {e.get('id')}: the board shows Emoji_<nm>, so img must be that sprite")


def check_text_chat():
    items = records("TextChat", "textChatItems")
    unique("TextChat", items, "id")
    for t in items:
        kinds("TextChat", t, {"sort": int, "id": str, "text": str, "w": int, "h": int, "isv": bool,
                              "speech_w": int})


def check_sounds():
    for clip in EFFECT_CLIPS:
        if not (AUDIO / f"{clip}.ogg").exists():
            fail(f"Sounds/Audio/{clip}.ogg is missing")
    total = sum(f.stat().st_size for f in (ROOT / "Sounds").rglob("*") if f.is_file())
    if total > MAX_SOUNDS_BYTES:
        fail(f"Sounds: {total} bytes, more than {MAX_SOUNDS_BYTES}")
    if not shutil.which("soxi"):
        print("soxi not found: durations not checked")
        return
    for f in sorted((ROOT / "Sounds").rglob("*.ogg")):
        info = dict(zip(("rate", "channels", "seconds"),
                        (subprocess.run(["soxi", flag, str(f)], capture_output=True, text=True).stdout.strip()
                         for flag in ("-r", "-c", "-D"))))
        limit = 30.0 if f.stem == "MenuSound" else 4.0
        if info["rate"] != "22050" or info["channels"] != "1":
            fail(f"{f.name}: {info['rate']} Hz, {info['channels']} channels (want 22050 Hz mono)")
        if not 0.04 <= float(info["seconds"] or 0) <= limit:
            fail(f"{f.name}: {info['seconds']} s is out of range")


def main():
    taunt_ids = check_taunts()
    check_packs(taunt_ids)
    check_levels()
    check_store()
    check_daily()
    check_avatars()
    check_nicknames()
    check_emoji()
    check_text_chat()
    check_sounds()
    for p in problems:
        print(p)
    print(f"{len(problems)} problem(s)")
    sys.exit(1 if problems else 0)


if __name__ == "__main__":
    main()
