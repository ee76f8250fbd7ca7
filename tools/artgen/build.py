"""Regenerates every generated picture under Assets/GameMain and the atlas index files."""
import sys
from svgkit import Atlases
import equipment
import items
import ui
import landscapes
import heroes

MODULES = [equipment, items, ui, landscapes, heroes]


def main():
    atlases = Atlases()
    count = 0
    for m in MODULES:
        count += len(m.build(atlases))
    atlases.write()
    print("%d pictures, %d atlases" % (count, len(atlases.atlases)))


if __name__ == "__main__":
    sys.exit(main())
