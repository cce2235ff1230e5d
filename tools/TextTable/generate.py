"""Writes the text table src/Content/Resources/LocalizationText.xml from texts.py.

Run from the repository root: python3 tools/TextTable/generate.py
"""
import pathlib
import sys
import unicodedata
from xml.sax.saxutils import escape, quoteattr

import arabic
from texts import LANGUAGES, T

OUTPUT = pathlib.Path(__file__).resolve().parents[2] / 'src' / 'Content' / 'Resources' / 'LocalizationText.xml'


def prepared(language, text):
    text = unicodedata.normalize('NFC', text)
    return arabic.to_visual(text) if language == 'ar' else text


def main():
    missing = [(key, language) for key, texts in T.items() for language in LANGUAGES if not texts.get(language)]
    if missing:
        sys.exit('missing texts: ' + ', '.join(f'{key}/{language}' for key, language in missing))
    lower = [key.lower() for key in T]
    twins = sorted({key for key in T if lower.count(key.lower()) > 1})
    if twins:
        sys.exit('keys that the game reads in lower case as one: ' + ', '.join(twins))
    lines = ['<?xml version="1.0" encoding="utf-8"?>', '<Localization>', '  <TextKeys>']
    for key, texts in T.items():
        lines.append(f'    <TextKey name={quoteattr(key)}>')
        for language in LANGUAGES:
            lines.append(f'      <{language}>{escape(prepared(language, texts[language]))}</{language}>')
        lines.append('    </TextKey>')
    lines += ['  </TextKeys>', '</Localization>', '']
    OUTPUT.write_text('\n'.join(lines), encoding='utf-8')
    print(f'{len(T)} keys in {len(LANGUAGES)} languages written to {OUTPUT}')


if __name__ == '__main__':
    main()
