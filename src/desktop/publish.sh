#!/usr/bin/env bash
# Publishes the game as self-contained folders, one a system, that run with neither the .NET SDK
# nor Node installed: artifacts/publish/nuvaro-RID/. With no arguments it makes all four; name
# runtime identifiers to make only those (src/desktop/publish.sh linux-x64).
# Each system builds in a folder of its own under artifacts/, so a publish never touches the
# bin/ and obj/ folders of the ordinary build.
set -euo pipefail
cd "$(dirname "$0")/../.."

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
    echo "publish: $out"
done
