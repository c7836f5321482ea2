#!/usr/bin/env python3
"""Writes the skeleton documents under game/Resources/R_Pawnara/Skeleton/: one per hero pack
(skins "1" to "4", the colour animations), the dice, the star burst and the menu and settings
decorations. Everything is drawn from shapes here; no picture is used.

    python3 tools/make_skeletons.py

The document format (read by engine/Skeletons/SkeletonDocument.cs):
  name, size [w, h] (the box the character stands in, origin at the middle of its bottom),
  feather (edge smoothing in units), bones [{name, parent, x, y, angle, sx, sy}] parents first,
  slots [{name, bone, colour, attachment}] back to front,
  skins {skin: {slot: {attachment: [shapes] | {sprite, x, y, w, h, angle}}}} ("default" is shared),
  animations {name: {duration, bones: {bone: {angle|move|scale: keys}},
                     slots: {slot: {colour|show: keys}}}}, a key being [time, value(s), curve?].
"""

import json
import os

import skeleton_rig as rig
from skeleton_packs import PACKS
from skeleton_props import PROPS

OUT = os.path.join(os.path.dirname(__file__), "..", "game", "Resources", "R_Pawnara", "Skeleton")


def slots(pack_colours):
    result = []
    for name, bone, attachment in rig.SLOTS:
        s = {"name": name, "bone": bone}
        if name in rig.TINTED:
            s["colour"] = pack_colours["glow"] if name == "glow" else pack_colours["team"]
        if attachment:
            s["attachment"] = attachment
        result.append(s)
    return result


def hero_skin(parts):
    """Maps the humanoid's parts onto the rig's slots."""
    skin = {
        "cape": {"cape": parts["cape"]},
        "arm_back": {"arm": parts.get("arm_back", parts["arm"])},
        "arm_front": {"arm": parts["arm"]},
        "leg_l": {"leg": parts.get("leg_l", parts["leg"])},
        "leg_r": {"leg": parts.get("leg_r", parts["leg"])},
        "body": {"body": parts["body"]},
        "team": {"team": parts["team"]},
        "head_back": {"head_back": parts["head_back"]},
        "head": {"head": parts["head"]},
        "face": {k: parts[k] for k in ("face", "face_blink", "face_happy", "face_dizzy")},
        "hat": {"hat": parts["hat"]},
        "hat_team": {"hat_team": parts["hat_team"]},
        "item": {"item": parts["item"]},
    }
    return {slot: {a: shapes for a, shapes in atts.items() if shapes} for slot, atts in skin.items()}


def hero_document(pack):
    line = pack["line"]
    skins = {"default": {"glow": {"glow": rig.glow()}, "ring": {"ring": rig.ring(line)}, "fx": rig.fx_parts(line)}}
    for number, build in enumerate(pack["skins"], start=1):
        skins[str(number)] = hero_skin(build())
    return {
        "name": pack["id"],
        "size": rig.SIZE,
        "feather": 0.9,
        "bones": rig.BONES,
        "slots": slots(pack["colours"]),
        "skins": skins,
        "animations": rig.hero_animations(pack.get("style", {})),
    }


def write(name, doc):
    os.makedirs(OUT, exist_ok=True)
    path = os.path.join(OUT, name + ".json")
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, separators=(",", ":"))
        f.write("\n")
    return path


def main():
    for pack in PACKS:
        write(pack["id"], hero_document(pack))
    for name, build in PROPS.items():
        write(name, build())
    print(f"wrote {len(PACKS) + len(PROPS)} skeleton documents to {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
