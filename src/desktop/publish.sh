#!/usr/bin/env bash
# Publishes the game as self-contained folders, one a system, that run with neither the .NET SDK
# nor Node installed: artifacts/publish/nuvaro-RID/. With no arguments it makes all four; name
# runtime identifiers to make only those (src/desktop/publish.sh linux-x64).
# Each system builds in a folder of its own under artifacts/, so a publish never touches the
# bin/ and obj/ folders of the ordinary build. Each folder's licences/README.tsv names every
# package shipped in it, the font and the stock pictures, each with the licence it declares.
set -euo pipefail
cd "$(dirname "$0")/../.."

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')

# Writes licences/README.tsv of a published folder from its list of libraries and each package's
# own manifest; fails when a shipped package declares no licence, so none goes out unnamed.
name_licences() { # folder
    node - "$1" "$packages" <<'JS'
const fs = require("fs"), path = require("path");
const [folder, packages] = process.argv.slice(2);
const deps = JSON.parse(fs.readFileSync(path.join(folder, "nuvaro.deps.json"), "utf8"));
const rows = [["what", "version", "licence", "by"]];
for (const [key, library] of Object.entries(deps.libraries)) {
    if (library.type !== "package" && library.type !== "runtimepack") continue;
    const [id, version] = key.replace(/^runtimepack\./, "").split("/");
    const home = path.join(packages, id.toLowerCase(), version);
    const nuspec = fs.readFileSync(path.join(home, id.toLowerCase() + ".nuspec"), "utf8");
    const licence = /<license type="(expression|file)">([^<]+)<\/license>/.exec(nuspec);
    if (!licence) throw new Error(`${id} ${version} declares no licence`);
    const authors = (/<authors>([^<]*)<\/authors>/.exec(nuspec) || [, ""])[1];
    rows.push([id, version, licence[1] === "file" ? `licences/${id}/${licence[2]}` : licence[2], authors]);
}
// The font and the stock pictures come from npm packages whose manifests name their packagers.
for (const [what, by] of [["@fontsource/andika", "SIL International"], ["@iconify-json/fluent-emoji-flat", "Microsoft"]]) {
    const own = JSON.parse(fs.readFileSync(path.join("node_modules", what, "package.json"), "utf8"));
    rows.push([what, own.version, own.license, by]);
}
fs.writeFileSync(path.join(folder, "licences", "README.tsv"), rows.map(r => r.join("\t")).join("\n") + "\n");
JS
}

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

for rid in "${rids[@]}"; do
    case "$rid" in
        linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
        *) echo "publish: $rid is not one of linux-x64, win-x64, osx-x64, osx-arm64" >&2; exit 2 ;;
    esac
    out="artifacts/publish/nuvaro-$rid"
    rm -rf "$out"
    dotnet publish src/desktop -c Release -r "$rid" -nologo -clp:ErrorsOnly \
        --artifacts-path "artifacts/publish-build/$rid" -o "$out"
    name_licences "$out"
    echo "publish: $out"
done
