# Usage: python3 bench/SaveCost/game-rss.py OLD_GAME_DLL NEW_GAME_DLL tests/Desktop.Tests/Fixtures/JsonSave PAIRS
# (OLD_GAME_DLL: a build of the game before the save database, e.g. from `git archive e5fcfb0 | tar -x -C /tmp/old`.)
# Whole-game resident set with a history of N levels: launch headless with the driver, reach the menu, play level 1
# to its end (so the level's record is written), then read VmHWM and VmRSS of the process.
import json, os, shutil, subprocess, sys, time

def records(n):
    levels = [{"mode": "career", "world": 1 + i % 3, "level": 1 + i % 60, "score": 300 + i % 97, "goal": 300, "stars": 1 + i % 3,
               "date": "2026-03-01T12:00:00.0000000", "ordersServed": 9, "ordersLost": 1, "customerKinds": [0, 1, 2], "wrongTaps": 2,
               "layers": 40, "mealCoins": 280, "tipCoins": 20, "tipsCollected": 4, "boostsBought": i % 2, "powerUpsBought": i % 3, "seconds": 60}
              for i in range(n)]
    return json.dumps({"version": 1, "levels": levels, "coins": [], "championships": []}, indent=2)

def prepare(folder, n, fixture):
    shutil.rmtree(folder, ignore_errors=True)
    os.makedirs(folder)
    shutil.copy(os.path.join(fixture, "settings.json"), folder)
    with open(os.path.join(folder, "records.json"), "w") as f: f.write(records(n))

def run(game, folder, first=False):
    cmds = ['{"cmd":"advance","seconds":8}']
    if not first:
        cmds += ['{"cmd":"set","expr":"static:GlobalVariables.tutorialPassed","value":true}',
                 '{"cmd":"set","expr":"static:GlobalVariables.GameplayMode","value":1}',
                 '{"cmd":"set","expr":"static:GlobalVariables.numberOfWorldSelected","value":1}',
                 '{"cmd":"set","expr":"static:GlobalVariables.currentLevel","value":1}',
                 '{"cmd":"set","expr":"static:GlobalVariables.SceneToLoad","value":1}',
                 '{"cmd":"call","node":"Canvas/PopUps/LoadingMenu","component":"AnimEvents","method":"LoadGamePlayScene","args":[]}',
                 '{"cmd":"advance","seconds":4}',
                 '{"cmd":"tap","path":"Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"}',
                 '{"cmd":"advance","seconds":1.5}',
                 '{"cmd":"set","expr":"field:LevelTimer/LevelTimer.counterTime","value":0.5}',
                 '{"cmd":"advance","seconds":3}']
    p = subprocess.Popen(["dotnet", game, "--headless", "--driver", "--mute", "--seed", "3", "--data-dir", folder],
                         stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    for c in cmds:
        p.stdin.write(c + "\n"); p.stdin.flush(); p.stdout.readline()
    status = open(f"/proc/{p.pid}/status").read()
    hwm = int(status.split("VmHWM:")[1].split()[0]) / 1024
    rss = int(status.split("VmRSS:")[1].split()[0]) / 1024
    p.stdin.close(); p.wait()
    return hwm, rss

old, new, fixture, pairs = sys.argv[1], sys.argv[2], sys.argv[3], int(sys.argv[4])
results = {}
for n in (0, 10000):
    for side, game in (("old", old), ("new", new)):
        folder = f"/tmp/patty-game-rss/{side}-{n}"
        prepare(folder, n, fixture)
        run(game, folder, first=True)  # the new game imports here; both leave a played-in save
for i in range(pairs):
    order = (("old", old), ("new", new)) if i % 2 == 0 else (("new", new), ("old", old))
    for n in (0, 10000):
        for side, game in order:
            results.setdefault((side, n), []).append(run(game, f"/tmp/patty-game-rss/{side}-{n}"))
for (side, n), rs in sorted(results.items()):
    print(side, n, "VmHWM", [round(h) for h, _ in rs], "VmRSS", [round(r) for _, r in rs])
def ratios(f):
    return sorted(results[("new", 10000)][i][f] / results[("old", 10000)][i][f] for i in range(pairs))
def added(side, f):
    return sorted(results[(side, 10000)][i][f] - results[(side, 0)][i][f] for i in range(pairs))
for f, name in ((0, "VmHWM"), (1, "VmRSS")):
    r = ratios(f); print(f"{name} with 10,000 levels, new/old min / median / max: {r[0]:.2f} / {r[len(r)//2]:.2f} / {r[-1]:.2f}")
    for side in ("old", "new"):
        a = added(side, f); print(f"  {side}: added by 10,000 levels min / median / max MB: {a[0]:.0f} / {a[len(a)//2]:.0f} / {a[-1]:.0f}")
