#!/usr/bin/python3
"""Remakes content/fonts. Run it when `playtest check` finds a character of a string without a glyph.

Needs npm and Debian's python3-fonttools, python3-brotli and fonts-noto-cjk.
"""
import subprocess
import tarfile
import tempfile
from pathlib import Path

from fontTools import subset
from fontTools.merge import Merger
from fontTools.ttLib import TTFont

CONTENT = Path(__file__).resolve().parents[2] / "content"
FONTS = CONTENT / "fonts"
NUNITO = "@fontsource/nunito@5"
NOTO = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"


def span(first, last):
    return set(range(first, last + 1))


def encoded(encoding, first, last):
    """The characters between two double-byte codes. Each national standard keeps its common characters in one run."""
    texts = (code.to_bytes(2, "big").decode(encoding, "replace") for code in range(first, last + 1))
    return {ord(text) for text in texts if len(text) == 1 and text != "\ufffd"}


def used_in_strings(language):
    used = set()
    for table in (CONTENT / "strings").glob("*.tsv"):
        header, *rows = (line.split("\t") for line in table.read_text("utf-8").splitlines() if line)
        used |= {ord(character) for row in rows for character in row[header.index(language)]}
    return used


def cut(font, characters):
    # The game sets text character by character at many sizes, so it uses neither layout tables nor hints.
    cutter = subset.Subsetter(subset.Options(
        layout_features=[], hinting=False, notdef_outline=True, name_IDs=["*"],
        drop_tables=["GSUB", "GPOS", "GDEF", "BASE", "STAT", "VORG", "vhea", "vmtx", "DSIG"]))
    cutter.populate(unicodes=characters)
    cutter.subset(font)
    font.flavor = None
    return font


def make_nunito(work):
    archive = subprocess.check_output(["npm", "pack", "--silent", NUNITO], cwd=work, text=True).strip()
    with tarfile.open(work / archive) as package:
        (FONTS / "Nunito-LICENSE.txt").write_bytes(package.extractfile("package/LICENSE").read())
        parts, covered = [], set()
        for script in ("latin", "latin-ext", "cyrillic", "cyrillic-ext", "vietnamese"):
            font = TTFont(package.extractfile(f"package/files/nunito-{script}-900-normal.woff2"))
            characters = set(font.getBestCmap()) - covered
            covered |= characters
            parts.append(work / f"{script}.ttf")
            cut(font, characters).save(parts[-1])
    Merger().merge(parts).save(FONTS / "Nunito-Black.ttf")
    return covered


def make_noto(covered):
    punctuation = span(0x3000, 0x303F) | span(0xFF01, 0xFF5E) | span(0xFFE0, 0xFFE6) | {0x30FB}
    symbols = span(0x2010, 0x203B) | span(0x2190, 0x2199) | set(map(ord, "★☆♥♡●○◆◇■□▲△▶▷▼▽◀◁♪∞≈≠≤≥✓№"))
    faces = [
        ("JP", "Japanese", span(0x3041, 0x30FF) | encoded("euc_jp", 0xB0A1, 0xCFD3) | symbols),
        ("KR", "Korean", span(0x3131, 0x3163) | encoded("euc_kr", 0xB0A1, 0xC8FE)),
        ("SC", "ChineseSimplified", encoded("gb2312", 0xB0A1, 0xD7F9)),
        ("TC", "ChineseTraditional", encoded("big5", 0xA440, 0xC67E)),
    ]
    for number, (region, language, common) in enumerate(faces):
        font = TTFont(NOTO, fontNumber=number, recalcTimestamp=False)
        assert font["name"].getDebugName(1).endswith(region)
        cut(font, (common | punctuation | used_in_strings(language)) - covered).save(FONTS / f"NotoSans{region}-Bold.otf")


with tempfile.TemporaryDirectory() as folder:
    make_noto(make_nunito(Path(folder)))
