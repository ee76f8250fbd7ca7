"""What the dictionary writers share: the three languages and the file format the game's reader takes.

Each entry is key -> (English, simplified Chinese, traditional Chinese)."""
import os
from xml.sax.saxutils import quoteattr

LANGS = ["English", "ChineseSimplified", "ChineseTraditional"]


def escape(text):
    return quoteattr(text).replace("\n", "&#10;")


def write(path, entries, languages):
    """One dictionary file holding the entries in each of the given languages, in that order."""
    os.makedirs(os.path.dirname(path), exist_ok=True)
    lines = ['<?xml version="1.0" encoding="utf-8"?>', "<Dictionaries>"]
    for lang in languages:
        i = LANGS.index(lang)
        lines.append(f'  <Dictionary Language="{lang}">')
        for key, texts in entries.items():
            lines.append(f"    <String Key={escape(key)} Value={escape(texts[i])} />")
        lines.append("  </Dictionary>")
    lines.append("</Dictionaries>")
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")
