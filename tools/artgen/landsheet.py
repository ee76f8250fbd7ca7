"""Preview of layered landscapes: landsheet.py OUT.png SETDIR... (layers stacked, shifted by half a repeat)."""
import re
import subprocess
import sys
import os


def layer(path, idx, x, y, w, h, shift):
    text = open(path).read()
    text = text.replace('id="', 'id="f%d_' % idx).replace('url(#', 'url(#f%d_' % idx)
    inner = re.sub(r'^<svg[^>]*>', '', text.strip()).rsplit('</svg>', 1)[0]
    # each layer is drawn twice so a shifted view shows the seam
    return ('<svg x="%d" y="%d" width="%d" height="%d" viewBox="%d 0 1440 640">%s'
            '<g transform="translate(1440 0)">%s</g></svg>' % (x, y, w, h, shift, inner, inner.replace('id="f', 'id="x')))


def main():
    out = sys.argv[1]
    sets = sys.argv[2:]
    cols = 3
    cw, ch = 480, 214
    parts = []
    n = 0
    for i, d in enumerate(sets):
        x, y = (i % cols) * cw, (i // cols) * (ch + 16)
        for j, (lay, shift) in enumerate((("sky", 0), ("far", 300), ("mid", 700), ("near", 1100))):
            parts.append(layer(os.path.join(d, lay + ".svg"), n, x, y, cw - 4, ch, shift))
            n += 1
        parts.append('<text x="%d" y="%d" font-size="13" fill="#fff" font-family="DejaVu Sans">%s</text>'
                     % (x + 6, y + ch + 13, os.path.basename(d)))
    rows = (len(sets) + cols - 1) // cols
    svg = '<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d"><rect width="100%%" height="100%%" fill="#15172a"/>%s</svg>' % (
        cols * cw, rows * (ch + 16), "".join(parts))
    open(out + ".svg", "w").write(svg)
    subprocess.check_call(["rsvg-convert", "-o", out, out + ".svg"])
    os.remove(out + ".svg")


if __name__ == "__main__":
    main()
