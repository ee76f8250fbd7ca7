"""Regenerates every generated picture under Assets/GameMain and the atlas index files."""
import sys
from svgkit import Atlases
import equipment
import items
import ui
import landscapes
import heroes
import monsters
import specials
import effects
import vectorfigs
import weather
import scenes
import battleui
import furnace
import town

MODULES = [equipment, items, ui, landscapes, heroes, monsters, specials, effects, vectorfigs, weather, scenes, battleui, furnace, town]


def clean():
    """Everything under Art/ and every atlas index is generated, so a rebuild starts from nothing."""
    import glob
    import os
    import shutil
    from svgkit import ROOT
    for folder in ("Art", "Skeletons/Heroes", "Skeletons/Monsters"):
        shutil.rmtree(os.path.join(ROOT, "Assets/GameMain", folder), ignore_errors=True)
    for f in glob.glob(os.path.join(ROOT, "Assets/GameMain/UI/SpriteAtlas/*.atlas*")):
        os.remove(f)


def main():
    clean()
    atlases = Atlases()
    count = 0
    for m in MODULES:
        count += len(m.build(atlases))
    atlases.write()
    print("%d pictures, %d atlases" % (count, len(atlases.atlases)))


if __name__ == "__main__":
    sys.exit(main())
