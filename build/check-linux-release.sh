#!/usr/bin/env bash
# Builds the Linux release archive and runs it as a player would: unpacked outside the source tree,
# with no SDK on the path and an environment of only DISPLAY and HOME, for 120 frames under a private
# Xvfb. Fails unless it reaches the menu, draws a screenshot and keeps its settings in the data folder.
set -euo pipefail
cd "$(dirname "$0")/.."

build/release.sh linux-x64
version=$(dotnet msbuild src/Dominoes.Desktop/Dominoes.Desktop.csproj -getProperty:Version)
archive=$PWD/out/release/Dominoes-$version-linux-x64.tar.gz

trial=$(mktemp -d /tmp/dominoes-release.XXXXXX)
server=""
cleanup() { [ -n "$server" ] && kill "$server" 2>/dev/null || true; rm -rf "$trial"; }
trap cleanup EXIT

tar -C "$trial" -xzf "$archive"
game=$trial/Dominoes-$version-linux-x64/Dominoes
home=$trial/home
data=$home/.local/share/Dominoes
mkdir -p "$data"
# Consent already given, so the run goes from the loader to the menu.
printf '%s' '{"version":1,"strings":{},"ints":{"result_gdpr":1}}' >"$data/prefs.json"

display=""
for n in $(seq 70 89); do
  [ -e "/tmp/.X$n-lock" ] && continue
  Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  server=$!
  sleep 1
  if kill -0 "$server" 2>/dev/null; then display=":$n"; break; fi
  server=""
done
[ -n "$display" ] || { echo "error: no free X display for Xvfb" >&2; exit 1; }

status=0
(cd "$trial" && env -i DISPLAY="$display" HOME="$home" "$game" --frames 120 --screenshot "$trial/shot.png" \
  >"$trial/run.log" 2>&1) || status=$?
fail() { echo "error: the released game $*" >&2; tail -20 "$trial/run.log" >&2; exit 1; }
[ "$status" -eq 0 ] || fail "exited with $status"
grep -q "Scene loaded: Menu" "$data/dominoes.log" || fail "did not reach the menu"
[ "$(stat -c %s "$trial/shot.png" 2>/dev/null || echo 0)" -gt 10000 ] || fail "drew no screenshot"
grep -q '"settings"' "$data/prefs.json" || fail "kept no settings in $data/prefs.json"
"$game" --version | grep -qx "Dominoes $version" || fail "printed a wrong --version"
echo "Release check passed: Dominoes $version for linux-x64 reached the menu and kept its settings."
