#!/usr/bin/env python3
"""Writes the developer forms' dictionaries, one per language, from texts.tsv (key, English, Simplified, Traditional)."""
import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "Assets", "GameMain", "Localization")
LANGUAGES = ["English", "ChineseSimplified", "ChineseTraditional"]

rows = []
with open(os.path.join(HERE, "texts.tsv"), encoding="utf-8") as f:
    for line in f:
        line = line.rstrip("\n")
        if line and not line.startswith("#"):
            rows.append(line.split("\t"))

for i, language in enumerate(LANGUAGES):
    texts = {r[0]: r[1 + i] for r in rows}
    with open(os.path.join(OUT, f"Editors.{language}.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(texts, f, ensure_ascii=False, indent=2)
        f.write("\n")
