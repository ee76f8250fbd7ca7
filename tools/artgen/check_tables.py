"""Checks the art against the data tables: every atlas, sprite, figure, skin and animation a table names exists,
and every monster attack or skill carries "Hit". Prints each fault; exits 1 when there is one."""
import json
import os
import sys

import tables
from svgkit import ROOT

faults = []


def fault(text):
    faults.append(text)


def load_atlas(path):
    full = os.path.join(ROOT, path)
    if not os.path.exists(full):
        fault("atlas %s is missing" % path)
        return {}
    (name, sprites), = json.load(open(full)).items()
    for sprite, rel in sprites.items():
        if not os.path.exists(os.path.join(ROOT, rel)):
            fault("atlas %s: sprite %s has no file %s" % (name, sprite, rel))
    return sprites


def main():
    atlases = {}
    for r in tables.rows("SpriteAtlas"):
        path = r["SpriteAtlasPath"]
        key = path[len("Assets/GameMain/UI/SpriteAtlas/"):].split(".")[0]
        atlases[key] = load_atlas(path)

    def sprite(atlas, name, where):
        if name and name not in atlases.get(atlas, {}):
            fault("%s: no sprite %s in atlas %s" % (where, name, atlas))

    for r in tables.rows("Equipment"):
        sprite(r["IconName"].split("_")[0], r["IconName"], "equipment %s" % r["Id"])
    for r in tables.rows("EquipQuality"):
        for col in ("QualityFrameIcon", "SuitBackGround", "NotSuitBackGround"):
            sprite("Res", r[col], "quality %s" % r["Id"])
        for col in ("LightLine", "LightPoint", "RewardUIFormBackGround"):
            sprite("Reward", r[col], "quality %s" % r["Id"])
    for r in tables.rows("BoxConfig"):
        sprite("Box", r["CloseName"], "box %s" % r["Id"])
        sprite("Box", r["OpenName"], "box %s" % r["Id"])
    for t in ("AchievementAddUp", "AchievementFirst"):
        for r in tables.rows(t):
            sprite("Achievement", r.get("Icon", ""), "%s %s" % (t, r["Id"]))
    for r in tables.rows("HeroSkill"):
        sid = r.get("SkillId") or r["Id"]
        sprite("HeroSkill", sid, "skill %s" % sid)
        for col in ("EffectSpriteAtlasName", "BuffSpriteAtlasName"):
            if r.get(col) and "0" not in atlases.get(r[col], {}):
                fault("skill %s: atlas %s has no frame 0" % (sid, r[col]))
    for name in ("Soldier", "Pastor", "Assassin", "Master"):
        sprite("Profession", name, "professions")
    for name in ("Gold", "Diamond"):
        sprite("CurrencyType", name, "currencies")
    for name in ("SelectCursor", "SlotBackGround", "Up", "Down", "pinzhikuang1", "Toggle", "EquipmentPartSlot"):
        sprite("Res", name, "slots")
    params = (tables.rows("ParamConfig") or [{}])[0]
    facade = int(params.get("MaxFacadeID", "0") or 0)
    for n in range(1, facade + 1):
        sprite("Reward", "LightPoint_%d" % n, "grade lights")
        sprite("Reward", "LightLine_%d" % n, "grade lights")

    def figure(path, where):
        full = os.path.join(ROOT, path)
        if not os.path.exists(full):
            fault("%s: figure %s is missing" % (where, path))
            return None
        doc = json.load(open(full))
        for sl in doc["slots"]:
            if "image" in sl and not os.path.exists(os.path.join(ROOT, sl["image"])):
                fault("%s: picture %s is missing" % (path, sl["image"]))
        return doc

    def has_anim(doc, name, where, hit=False):
        if not name:
            return
        a = doc["animations"].get(name)
        if a is None:
            fault("%s: no animation %s" % (where, name))
        elif hit and not any(e[1] == "Hit" for e in a.get("events", [])):
            fault("%s: animation %s has no Hit" % (where, name))

    skins = [s for s in params.get("GradeFacadeSet", "").split("_") if s]
    for r in tables.rows("Hero"):
        doc = figure(r["AssetPath"], "hero %s" % r["Id"])
        if doc:
            for a in ("idle", "walking", r["BaseAttackAnimationName"]):
                has_anim(doc, a, r["AssetPath"])
            for s in skins:
                if s not in doc.get("skins", {}):
                    fault("%s: no skin %s" % (r["AssetPath"], s))
    for r in tables.rows("HeroSkill"):
        name = r.get("SkillAnimationName", "")
        if name not in ("", "attack", "skill", "landing") and not name.startswith("skill_"):
            fault("skill %s: animation %s does not return to idle" % (r["Id"], name))
        # every hero that owns the skill plays it on its own figure
        for h in tables.rows("Hero"):
            if name and r["SkillId"] in h.get("SkillSet", "").split("_"):
                doc = figure(h["AssetPath"], "hero %s" % h["Id"])
                if doc:
                    has_anim(doc, name, h["AssetPath"])
    behaviours = tables.rows("MonsterBehaviour")
    for r in tables.rows("Monster"):
        where = "monster %s" % r["Id"]
        doc = figure(r["AssetPath"], where)
        if not doc:
            continue
        for col in ("IdleAnimationName", "WalkAnimationName"):
            has_anim(doc, r.get(col, ""), where)
        has_anim(doc, r.get("BaseAttackAnimationName", ""), where, hit=r.get("MapEvent") == "1")
        for d in r.get("DeathAnimationName", "").split("/"):
            has_anim(doc, d, where)
        skin = r.get("SkinName", "")
        if skin and skin != "default" and skin not in doc.get("skins", {}):
            fault("%s: no skin %s" % (where, skin))
        for b in behaviours:
            if r.get("Monster") in b.get("ApplyMonsterSet", "").split("_"):
                has_anim(doc, b.get("SkillAnimationName", ""), where + " skill " + b["Id"], hit=r.get("MapEvent") == "1")
    for f in faults:
        print(f)
    print("%d faults" % len(faults))
    return 1 if faults else 0


if __name__ == "__main__":
    sys.exit(main())
