#!/usr/bin/env python3
"""Writes the catalogue documents under game/Resources/R_Pawnara/ from content_data.py.

Run from anywhere: python3 tools/make_catalogues.py
The output is deterministic, so re-running it on unchanged tables changes no file.
"""
import json
import random
from pathlib import Path

import content_data as cd

OUT = Path(__file__).resolve().parent.parent / "game" / "Resources" / "R_Pawnara"

LEVEL_COUNT = 100
# The last level's ceiling: far beyond reach, yet MaxXp + 1 still fits a 32-bit integer.
TOP_XP = 999_999_999


def write(name, doc):
    text = json.dumps(doc, ensure_ascii=False, indent=1) + "\n"
    (OUT / f"{name}.json").write_text(text, encoding="utf-8")


def taunt_clip(pack, skin_no, moment):
    return f"{pack['clip']}_{skin_no}_{moment}"


def packs():
    records = []
    for sort, p in enumerate(cd.PACKS, start=1):
        records.append({
            "ID": p["id"], "sort": sort, "TauntId": p["taunt"], "Name": p["name"],
            "SkeletonData": p["skeleton"], "SkinIconId": p["icon_skin"],
            "ColorIconId": p["icon_anim"], "isPurchased": not p["cost"],
            "BgImage": p["bg"], "Detail": p["detail"], "Skins": "1,2,3,4",
            "SkinsAnim": cd.SKINS_ANIM, "TimeScale": "1,1,1,1", "isv": True,
            "cost": [{"t": t, "v": v} for t, v in p["cost"]],
        })
    return {"Packs": records}


def taunts():
    sets = []
    for p in cd.PACKS:
        entries = []
        for skin_no, (_, _, _, _, lines) in enumerate(p["skins"], start=1):
            entry = {"SkinID": str(skin_no)}
            for moment, line in zip(cd.MOMENTS, lines):
                entry[f"t_{moment}"] = line
                entry[f"a_{moment}"] = taunt_clip(p, skin_no, moment)
            entries.append(entry)
        sets.append({"ID": p["taunt"], "SkinTaunt": entries})
    return {"Taunts": sets}


def xp_awards(level):
    first = 30 + (level - 1)
    return f"{first},{first * 2 // 3},{first // 3},{first // 6}"


def level_gems(level):
    return 0 if level == LEVEL_COUNT else 5 + 5 * (level // 10)


def levels():
    rows, low = [], 0
    for n in range(1, LEVEL_COUNT + 1):
        # Each level asks about 4 % more than the one before: a few matches early on,
        # a long climb near the top.
        high = TOP_XP if n == LEVEL_COUNT else low + round(100 * 1.04 ** (n - 1)) - 1
        rows.append({"LevelNumber": n, "MinXp": low, "MaxXp": high,
                     "GemsAwarded": level_gems(n), "XpsAwardedCSV": xp_awards(n)})
        low = high + 1
    return {"Levels": rows}


COIN_TIERS = [(2000, 10), (12000, 49), (30000, 99), (75000, 199), (200000, 499), (500000, 999)]
GEM_TIERS = [(25, 19), (80, 49), (180, 99), (400, 199), (1100, 499), (2500, 999)]


def store_rows(kind, tiers, label):
    rows = []
    for i, (qty, price) in enumerate(tiers, start=1):
        rows.append({
            "sort": i, "itemType": kind, "id": f"STR-{kind.upper()}-{i:02d}",
            "nm": f"{qty} {label}", "pid": f"pawnara.{kind}s.{qty}",
            "ds": f"A pack of {qty} {label.lower()}.", "cost": price, "qty": qty,
            "img": f"store_{kind}s_{i}", "isConsumable": True, "isPurchased": False,
            "isv": True,
        })
    return rows


def store():
    return {"Store": store_rows("coin", COIN_TIERS, "Coins") + store_rows("gem", GEM_TIERS, "Gems")}


DAILY = [("coin", 100), ("coin", 200), ("gem", 5), ("coin", 400), ("coin", 600), ("gem", 10), ("gem", 25)]


def daily_reward():
    rows = []
    for day, (kind, qty) in enumerate(DAILY, start=1):
        rows.append({"sort": day, "id": f"DRI-{day:02d}", "nm": f"Day {day}",
                     "img": "coin_icon" if kind == "coin" else "gems_icon",
                     "ty": kind, "rID": "", "qut": qty, "isv": True})
    return {"DailyReward": rows}


def avatars():
    return {"avataritems": [
        {"sort": i, "id": f"AVT-{i:02d}", "nm": name, "img": f"UserIcon_{i:02d}",
         "isv": True, "isai": False}
        for i, name in enumerate(cd.AVATARS, start=1)]}


def nicknames():
    pairs = [a + b for a in cd.NICK_FIRST for b in cd.NICK_SECOND
             if a != b and 3 <= len(a + b) <= 13 and a + b not in cd.NICK_AVOID]
    random.Random(7).shuffle(pairs)
    names = list(dict.fromkeys(cd.NICK_SINGLE + pairs))[:240]
    return {"Names": [n for n in names if 3 <= len(n) <= 13]}


def bot_nicknames():
    return {"Names": list(dict.fromkeys(cd.BOT_NICKNAMES))}


def emoji():
    return {"emojiitems": [
        {"sort": i, "id": f"EMJ-{i:02d}", "nm": f"{i:02d}", "img": f"Emoji_{i:02d}", "isv": True}
        for i in range(1, len(cd.EMOJI) + 1)]}


def text_chat():
    rows = []
    for i, text in enumerate(cd.QUICK_CHAT, start=1):
        rows.append({"sort": i, "id": f"TC-{i:02d}", "text": text,
                     "w": 560, "h": 72, "isv": True,
                     "speech_w": min(360, max(150, 60 + 17 * len(text)))})
    return {"textChatItems": rows}


DOCUMENTS = {
    "Packs": packs, "Taunts": taunts, "Levels": levels, "Store": store,
    "DailyReward": daily_reward, "Avatar": avatars, "NickNames": nicknames,
    "BotNickNames": bot_nicknames,
    "Emoji": emoji, "TextChat": text_chat,
}


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for name, build in DOCUMENTS.items():
        write(name, build())
        print(f"wrote {name}.json")


if __name__ == "__main__":
    main()
