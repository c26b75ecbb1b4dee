// Takes from the stock icon set only the pieces that our drawings name as "#e-NAME" and writes
// each body to OUTDIR/NAME.svg, placed in a 32 by 32 square. Usage: node stock.mjs ICONS OUTDIR DRAWING...
import { readFileSync, writeFileSync, mkdirSync, readdirSync, rmSync, existsSync } from 'node:fs';
import { join } from 'node:path';

const [iconsPath, outDir, ...drawings] = process.argv.slice(2);
const set = JSON.parse(readFileSync(iconsPath, 'utf8'));
const used = new Map();
for (const drawing of drawings) {
  for (const m of readFileSync(drawing, 'utf8').matchAll(/href="#e-([a-z0-9-]+)"/g)) {
    if (!used.has(m[1])) used.set(m[1], drawing);
  }
}

let failed = false;
mkdirSync(outDir, { recursive: true });
for (const [name, drawing] of used) {
  const alias = set.aliases?.[name];
  const icon = set.icons[alias ? alias.parent : name];
  if (!icon) {
    console.error(`${drawing}: error: the stock set has no piece "e-${name}"`);
    failed = true;
    continue;
  }
  const width = icon.width ?? set.width ?? 16;
  const height = icon.height ?? set.height ?? 16;
  const transforms = [];
  if (alias?.hFlip) transforms.push('translate(32 0) scale(-1 1)');
  if (width !== 32 || height !== 32) transforms.push(`scale(${32 / width} ${32 / height})`);
  const body = transforms.length ? `<g transform="${transforms.join(' ')}">${icon.body}</g>` : icon.body;
  const path = join(outDir, `${name}.svg`);
  if (!existsSync(path) || readFileSync(path, 'utf8') !== body) writeFileSync(path, body);
}
for (const file of readdirSync(outDir)) {
  if (file.endsWith('.svg') && !used.has(file.slice(0, -4))) rmSync(join(outDir, file));
}
process.exit(failed ? 1 : 0);
