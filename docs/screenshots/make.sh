#!/usr/bin/env bash
# Makes the README's screenshots by running the real game under Xvfb, each shot from a fresh store and an input
# script: the menus, each mode in play and a result screen. Run from anywhere:
#
#   bash docs/screenshots/make.sh
#
# It builds the game in Release first. Needs xvfb-run (Debian package xvfb).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
dotnet build -c Release "$root/src/Bitewater" -v quiet -nologo > /dev/null
game="$root/src/Bitewater/bin/Release/net10.0/Bitewater"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# shot NAME SCENE SETTINGS_JSON SCRIPT: the scene started with those saved keys, driven by the script (which
# takes the screenshot into $OUT).
shot() {
  local name=$1 scene=$2 settings=$3 script=$4
  local dir="$work/$name"
  mkdir -p "$dir"
  printf '%s' "$settings" > "$dir/settings.json"
  printf '%s\n' "${script//\$OUT/$here/$name.png}" > "$dir/script.txt"
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --size 1280x720 --uncapped --seed "${SEED:-7}" --data-dir "$dir" \
    --scene "$scene" --script "$dir/script.txt" > "$dir/log.txt" 2>&1 || { cat "$dir/log.txt"; exit 1; }
  [ -s "$here/$name.png" ] || { echo "no $name.png"; cat "$dir/log.txt"; exit 1; }
  echo "$name.png"
}

seen='"tutorial_shark":1,"tutorial_scuba":1,"tutorial_shark_mode":1,"Animation_shark":1,"rate":1'

shot home Home "{\"version\":1,\"ints\":{$seen},\"strings\":{}}" \
"2.0 screenshot \$OUT
2.1 quit"

shot levels LevelSelection_scuba \
"{\"version\":1,\"ints\":{$seen,\"unlocking_no_pref_scuba\":4,\"Level_scuba\":3,\"best_ms_scuba_1\":41200,\"best_ms_scuba_2\":83400,\"best_ms_scuba_3\":112900},\"strings\":{\"Mode\":\"scuba\"}}" \
"1.0 click Level5
1.2 screenshot \$OUT
1.3 quit"

# Two alligators coming up the dusk shore, as the hunter first sees them.
SEED=5 shot hunt GamePlay "{\"version\":1,\"ints\":{$seen,\"Level_fps\":3},\"strings\":{\"Mode\":\"sharkHunting\",\"SelectedCArs\":\"M1911\"}}" \
"0.8 click OK
8.0 screenshot \$OUT
8.1 quit"

shot dive GamePlay "{\"version\":1,\"ints\":{$seen,\"Level_scuba\":3},\"strings\":{\"Mode\":\"scuba\"}}" \
"0.8 click OK
4.0 screenshot \$OUT
4.1 quit"

shot shark SharkGamePlay "{\"version\":1,\"ints\":{$seen,\"Level_shark\":2},\"strings\":{\"Mode\":\"shark\"}}" \
"1.5 click OK
4.5 screenshot \$OUT
4.6 quit"

# A won shark level, played by the autopilot through the player's own controls; the last frame is its result.
won() {
  local dir="$work/won"
  mkdir -p "$dir"
  printf '%s' "{\"version\":1,\"ints\":{$seen,\"Level_shark\":1,\"best_ms_shark_1\":65000},\"strings\":{\"Mode\":\"shark\"}}" > "$dir/settings.json"
  xvfb-run -a -s "-screen 0 1280x720x24" "$game" --size 1280x720 --seed 20 --data-dir "$dir" --scene SharkGamePlay \
    --autoplay --screenshot "$here/won.png" > "$dir/log.txt" 2>&1 || { cat "$dir/log.txt"; exit 1; }
  echo won.png
}
won

# A first hunt left standing: the clock runs out and the result screen says so, with the run's figures.
shot result GamePlay "{\"version\":1,\"ints\":{$seen,\"Level_fps\":1,\"unlocking_no_pref_fps\":1},\"strings\":{\"Mode\":\"sharkHunting\",\"SelectedCArs\":\"M1911\"}}" \
"0.8 click OK
66.0 screenshot \$OUT
66.1 quit"
