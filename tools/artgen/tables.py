"""Reads the game's data tables (tab-separated, "#" header line) so pictures and figures follow their names."""
import os
from svgkit import ROOT


def rows(name):
    path = os.path.join(ROOT, "Assets/GameMain/DataTables/%s.txt" % name)
    if not os.path.exists(path):
        return []
    lines = open(path, encoding="utf-8").read().split("\n")
    header = lines[0].rstrip("\r").split("\t")
    out = []
    for line in lines[1:]:
        line = line.rstrip("\r")
        if not line.strip() or line.startswith("#"):
            continue
        out.append(dict(zip(header, line.split("\t"))))
    return out
