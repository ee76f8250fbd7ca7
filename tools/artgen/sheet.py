"""Contact sheet for looking at generated art: sheet.py OUT.png CELL COLUMNS FILE... (needs rsvg-convert)."""
import os
import re
import subprocess
import sys


def inline(path, idx, x, y, size, label, bg):
    text = open(path).read()
    text = re.sub(r'<\?xml[^>]*>', '', text)
    text = text.replace('id="', 'id="f%d_' % idx).replace('url(#', 'url(#f%d_' % idx)
    m = re.search(r'viewBox="([^"]+)"', text)
    vb = m.group(1) if m else "0 0 128 128"
    inner = re.sub(r'^<svg[^>]*>', '', text.strip()).rsplit('</svg>', 1)[0]
    return ('<rect x="%d" y="%d" width="%d" height="%d" fill="%s"/>'
            '<svg x="%d" y="%d" width="%d" height="%d" viewBox="%s" stroke-linejoin="round" stroke-linecap="round">%s</svg>'
            '<text x="%d" y="%d" font-size="11" fill="#cfd6ee" font-family="DejaVu Sans">%s</text>'
            % (x + 2, y + 2, size - 4, size - 4, bg, x + 2, y + 2, size - 4, size - 18, vb, inner, x + 4, y + size - 5, label))


def main():
    out, cell, cols = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
    files = sys.argv[4:]
    rows = (len(files) + cols - 1) // cols
    parts = []
    for i, p in enumerate(files):
        x, y = (i % cols) * cell, (i // cols) * cell
        parts.append(inline(p, i, x, y, cell, os.path.basename(p)[:-4][-22:], "#282d4f"))
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d"><rect width="100%%" height="100%%" fill="#15172a"/>%s</svg>'
           % (cols * cell, rows * cell, "".join(parts)))
    tmp = out + ".svg"
    open(tmp, "w").write(svg)
    subprocess.check_call(["rsvg-convert", "-o", out, tmp])
    os.remove(tmp)


if __name__ == "__main__":
    main()
