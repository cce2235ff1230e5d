"""Arabic shaping for a renderer that draws one glyph per character from left to right.

Logical Arabic text becomes presentation forms (U+FE70-U+FEFF) chosen by each letter's joining,
with the lam-alef ligatures, and each line is put in visual order: reversed, with runs of Latin
letters and digits turned back so they still read left to right.
"""
import re

# letter: (isolated, final, initial, medial); two forms for letters that join only to the right.
FORMS = {
    0x0621: (0xFE80,), 0x0622: (0xFE81, 0xFE82), 0x0623: (0xFE83, 0xFE84), 0x0624: (0xFE85, 0xFE86),
    0x0625: (0xFE87, 0xFE88), 0x0626: (0xFE89, 0xFE8A, 0xFE8B, 0xFE8C), 0x0627: (0xFE8D, 0xFE8E),
    0x0628: (0xFE8F, 0xFE90, 0xFE91, 0xFE92), 0x0629: (0xFE93, 0xFE94), 0x062A: (0xFE95, 0xFE96, 0xFE97, 0xFE98),
    0x062B: (0xFE99, 0xFE9A, 0xFE9B, 0xFE9C), 0x062C: (0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0),
    0x062D: (0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4), 0x062E: (0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8),
    0x062F: (0xFEA9, 0xFEAA), 0x0630: (0xFEAB, 0xFEAC), 0x0631: (0xFEAD, 0xFEAE), 0x0632: (0xFEAF, 0xFEB0),
    0x0633: (0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4), 0x0634: (0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8),
    0x0635: (0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC), 0x0636: (0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0),
    0x0637: (0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4), 0x0638: (0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8),
    0x0639: (0xFEC9, 0xFECA, 0xFECB, 0xFECC), 0x063A: (0xFECD, 0xFECE, 0xFECF, 0xFED0),
    0x0641: (0xFED1, 0xFED2, 0xFED3, 0xFED4), 0x0642: (0xFED5, 0xFED6, 0xFED7, 0xFED8),
    0x0643: (0xFED9, 0xFEDA, 0xFEDB, 0xFEDC), 0x0644: (0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0),
    0x0645: (0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4), 0x0646: (0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8),
    0x0647: (0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC), 0x0648: (0xFEED, 0xFEEE), 0x0649: (0xFEEF, 0xFEF0),
    0x064A: (0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4),
}

# alef after lam: (isolated ligature, final ligature)
LAM_ALEF = {0x0622: (0xFEF5, 0xFEF6), 0x0623: (0xFEF7, 0xFEF8), 0x0625: (0xFEF9, 0xFEFA), 0x0627: (0xFEFB, 0xFEFC)}
LAM = 0x0644
TATWEEL = 0x0640


def joins_left(code):
    """True for a letter that connects to the letter after it."""
    return code == TATWEEL or len(FORMS.get(code, ())) == 4


def is_letter(code):
    return code in FORMS or code == TATWEEL


def shape(line):
    codes = [ord(c) for c in line]
    out = []
    i = 0
    while i < len(codes):
        code = codes[i]
        before = codes[i - 1] if i > 0 else None
        prev_joins = before is not None and joins_left(before)
        if code == LAM and i + 1 < len(codes) and codes[i + 1] in LAM_ALEF:
            isolated, final = LAM_ALEF[codes[i + 1]]
            out.append(final if prev_joins else isolated)
            i += 2
            continue
        forms = FORMS.get(code)
        if forms is None:
            out.append(code)
            i += 1
            continue
        after = codes[i + 1] if i + 1 < len(codes) else None
        next_joins = after is not None and is_letter(after) and len(forms) == 4
        if len(forms) == 1:
            form = forms[0]
        elif prev_joins and next_joins:
            form = forms[3]
        elif prev_joins:
            form = forms[1]
        elif next_joins:
            form = forms[2]
        else:
            form = forms[0]
        out.append(form)
        i += 1
    return ''.join(chr(c) for c in out)


MIRRORED = str.maketrans('()[]<>', ')(][><')
LEFT_TO_RIGHT_RUN = re.compile(r'[A-Za-z0-9]+(?:[.:,/][A-Za-z0-9]+)*')


def visual(line):
    reversed_line = shape(line)[::-1].translate(MIRRORED)
    return LEFT_TO_RIGHT_RUN.sub(lambda match: match.group(0)[::-1], reversed_line)


def to_visual(text):
    """Shapes every line of a text; lines are split at the two characters backslash and n."""
    return '\\n'.join(visual(line) for line in text.split('\\n'))
