"""Screenshots of every screen at one window size, taken in a real window through the automation driver.

  xvfb-run -a -s "-screen 0 1920x1080x24" python3 bench/ScreenSheet/tour.py . 1280 720 OUTDIR [group...]

TEXT=150 in the environment plays with the player's text size at 150 % (100, 125 or 150).

Groups: menus, worlds, newworld, daily, kitchen, lose, ta, champ, ads (all when none are named). Needs a Release build of
src/Desktop. Each group plays in a data folder of its own under OUTDIR/data.
"""
import sys, os, json, shutil, datetime, subprocess

class Game:
    """One run of the game in a window under the driver: send() a command, get its answer."""
    def __init__(self, wt, data, *extra):
        exe = os.path.join(wt, "src/Desktop/bin/Release/net10.0/PattyRush.dll")
        self.p = subprocess.Popen(["dotnet", exe, "--driver", "--data-dir", data, "--seed", "3", *extra],
                                  stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=open(os.path.join(os.path.dirname(data), "game-stderr.txt"), "w"), text=True)
    def send(self, cmd):
        self.p.stdin.write(json.dumps(cmd) + "\n"); self.p.stdin.flush()
        line = self.p.stdout.readline()
        while line and not line.startswith("{"):
            line = self.p.stdout.readline()
        r = json.loads(line)
        if not r.get("ok"): print("!!", cmd, r, file=sys.stderr)
        return r
    def get(self, expr): return self.send({"cmd": "get", "expr": expr}).get("value")
    def adv(self, s): return self.send({"cmd": "advance", "seconds": s})
    def tap(self, p): return self.send({"cmd": "tap", "path": p})
    def shot(self, f): self.send({"cmd": "screenshot", "file": f}); self.send({"cmd": "frames", "n": 2})
    def level(self, level, mode=1, world=1):
        for k, v in [("tutorialPassed", True), ("currentLevel", level), ("GameplayMode", mode), ("numberOfWorldSelected", world), ("SceneToLoad", {0: 3, 1: 1, 2: 2}[mode])]:
            self.send({"cmd": "set", "expr": "static:GlobalVariables." + k, "value": v})
        self.send({"cmd": "call", "node": "Canvas", "component": "MenuManager", "method": "LoadScene", "args": ["LoadingGamePlayScene"]})
        self.adv(4)
    def serve(self):
        order = self.get("field:LevelGenerator/LevelGenerator.ingredientsList")
        for i in order: self.tap(f"IngredientsHolder/#{i-1}/#0"); self.adv(0.2)
        for s in self.get("field:LevelGenerator/LevelGenerator.sideFoodOrders"): self.tap(f"SideFoodsHolder/#{s-1}/#0"); self.adv(0.2)
    def close(self):
        self.p.stdin.close(); self.p.wait(timeout=60)

wt, w, h, out = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), sys.argv[4]
groups = sys.argv[5:] or ["menus", "worlds", "newworld", "daily", "kitchen", "lose", "ta", "champ", "ads"]
os.makedirs(out, exist_ok=True)
def start(name, before=()):
    data = os.path.join(os.path.abspath(out), "data", name)
    shutil.rmtree(data, ignore_errors=True); os.makedirs(data + "/config")
    json.dump({"WindowWidth": w, "WindowHeight": h, "TextSizePercent": int(os.environ.get("TEXT", "100"))}, open(data + "/config/config.json", "w"))
    g = Game(wt, data)
    for c in before: g.send(c)
    g.adv(8)
    return g
def call(g, method, *args, node="Canvas", comp="MenuManager"):
    return g.send({"cmd": "call", "node": node, "component": comp, "method": method, "args": list(args)})
def key(g, k): g.send({"cmd": "key", "key": k})
def shot(g, name, settle=1.5):
    g.adv(settle); g.shot(f"{out}/{name}.png")
def setv(g, e, v): g.send({"cmd": "set", "expr": e, "value": v})
def home(g):
    for _ in range(3):
        if g.get("static:MenuManager.popupType") == 1: return
        key(g, "escape"); g.adv(1.5)

if "menus" in groups:
    g = start("menus")
    home(g)
    shot(g, "menu")
    key(g, "escape"); shot(g, "quit-question"); key(g, "escape"); g.adv(1.5)
    key(g, "c"); shot(g, "credits"); key(g, "escape"); g.adv(1.5)
    key(g, "o"); shot(g, "settings")
    g.tap("Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonComfort"); shot(g, "settings-comfort"); key(g, "escape"); g.adv(1.5)
    g.tap("Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ButtonControls"); shot(g, "settings-controls"); key(g, "escape"); g.adv(1.5)
    key(g, "escape"); g.adv(1.5)
    key(g, "t"); shot(g, "statistics", 2); key(g, "escape"); g.adv(1.5)
    key(g, "a"); shot(g, "achievements", 2); key(g, "escape"); g.adv(1.5)
    for w in "123":
        key(g, "d"); g.adv(0.5); key(g, w); shot(g, "decor-world" + w); key(g, "escape"); g.adv(1.5)
    key(g, "s"); shot(g, "shop"); key(g, "escape"); g.adv(1.5)
    call(g, "ShowRatePopUp"); shot(g, "rate-prompt"); key(g, "escape"); g.adv(1.5)
    call(g, "ShowSpecialOffer"); shot(g, "special-offer"); key(g, "escape"); g.adv(1.5)
    call(g, "ShowPopUpMessage", "Not enough coins", "You need 200 more coins to buy this. Serve more burgers, or watch a video for 100 free coins.")
    setv(g, "static:MenuManager.popupType", 10)
    shot(g, "message"); key(g, "escape"); g.adv(1.5); home(g)
    setv(g, "static:GlobalVariables.tutorialPassed", True)
    g.tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"); shot(g, "world-chooser", 2)
    key(g, "enter"); shot(g, "level-chooser", 2)
    if not g.tap("LevelsHolder/#0").get("ok"): g.tap("LevelsHolder/#0/#0")
    g.adv(0.7); g.shot(f"{out}/loading-curtain.png")
    g.adv(0.6); g.shot(f"{out}/loading.png")
    g.close()

def record(*worlds):
    """The progress record of three worlds given as (stars, entries...) lists, each padded with locked levels."""
    return "%".join("!".join(list(w) + ["-1"] * (60 - len(w))) for w in worlds)

if "worlds" in groups:
    # Well into the career: the first world won with every star, the second played to level 46, the third to 12.
    rec = record(["3"] * 60, ["3"] * 45 + ["0"], ["3"] * 10 + ["2", "0"])
    g = start("worlds", [{"cmd": "set", "expr": "pref:AllLevels", "value": rec}, {"cmd": "set", "expr": "pref:tutorialPassed", "value": 1},
                         {"cmd": "set", "expr": "pref:WorldsAnnounced", "value": 3}])
    # The game read the tutorial's mark at its start; the main scene loaded afresh reads the progress set above.
    setv(g, "static:GlobalVariables.tutorialPassed", True)
    call(g, "LoadScene", "MainScene"); g.adv(4)
    home(g)
    g.tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"); g.adv(2)
    for w in "123":
        shot(g, "world-chooser-world" + w, 1)
        key(g, "enter"); shot(g, "level-chooser-world" + w, 2)
        key(g, "escape"); g.adv(1.5); key(g, "right"); g.adv(1)
    g.close()

if "newworld" in groups:
    g = start("newworld", [{"cmd": "set", "expr": "pref:AllLevels", "value": record(["3"] * 50 + ["0"], ["0"], ["0"])},
                           {"cmd": "set", "expr": "pref:tutorialPassed", "value": 1}])
    shot(g, "new-world-notice", 0.5)
    g.close()

if "daily" in groups:
    yesterday = (datetime.datetime.now() - datetime.timedelta(days=1)).strftime("%Y-%m-%d %H:%M:%S")
    g = start("daily", [{"cmd": "set", "expr": "pref:VremeQuit", "value": yesterday}, {"cmd": "set", "expr": "pref:tutorialPassed", "value": 1}])
    shot(g, "daily-reward", 1)
    g.close()

if "kitchen" in groups:
    g = start("kitchen")
    setv(g, "static:GlobalVariables.tutorialPassed", True)
    setv(g, "pref:coins", 5000); setv(g, "static:GlobalVariables.coins", 5000)
    g.send({"cmd": "ads", "set": {"primary": "ready", "second": "ready"}})
    g.level(49)
    if g.get("active:Canvas/PopUps/PopUpUnlocked"):
        shot(g, "unlock-message", 1)
        g.tap("Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue"); g.adv(1.5)
    shot(g, "goal-popup", 1)
    for k in "123": key(g, k); g.adv(0.4)
    shot(g, "goal-boosts", 1)
    g.tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"); g.adv(3)
    shot(g, "kitchen", 0.5)
    key(g, "escape"); shot(g, "pause")
    key(g, "escape"); g.adv(2)
    setv(g, "static:LevelGenerator.score", 100000)
    setv(g, "field:LevelTimer/LevelTimer.counterTime", 1); g.adv(4)
    shot(g, "result-win", 3)
    g.close()

if "lose" in groups:
    g = start("lose")
    setv(g, "static:GlobalVariables.tutorialPassed", True)
    g.level(2)
    if g.get("active:Canvas/PopUps/PopUpUnlocked"):
        g.tap("Canvas/PopUps/PopUpUnlocked/AnimationHolder/Body/ButtonContinue"); g.adv(1.5)
    g.tap("Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay"); g.adv(3)
    setv(g, "field:LevelTimer/LevelTimer.counterTime", 1); g.adv(4)
    shot(g, "result-lose", 3)
    g.close()

if "ta" in groups:
    g = start("ta")
    setv(g, "static:GlobalVariables.tutorialPassed", True)
    g.level(1, mode=2)
    shot(g, "time-attack-intro", 0.5)
    key(g, "enter"); g.adv(3)
    g.serve(); g.adv(1)
    setv(g, "field:LevelTimer/LevelTimer.counterTime", 1); g.adv(4)
    shot(g, "time-attack-end", 3)
    g.close()

if "champ" in groups:
    g = start("champ")
    setv(g, "static:GlobalVariables.tutorialPassed", True)
    g.level(1, mode=0)
    shot(g, "championship-intro", 0.5)
    key(g, "escape"); g.adv(2.5)
    for i in (1, 5, 8, 2): g.tap(f"IngredientsHolder/#{i-1}/#0"); g.adv(0.2)
    shot(g, "championship-kitchen", 0.5)
    g.tap("ChampionshipHolder/SubmitHolder/ButtonSubmit"); g.adv(0.5)
    if g.get("active:Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WatchVideoHolder"):
        shot(g, "championship-video-offer", 0.5)
        g.tap("Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/WatchVideoHolder/ButtonNoThanks")
    shot(g, "championship-judges", 2)
    shot(g, "championship-leaderboard", 6)
    g.tap("Canvas/PopUps/ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard/ButtonsHolder/ButtonHome"); g.adv(6)
    home(g)
    g.tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"); shot(g, "championship-locked", 2)
    g.close()

if "ads" in groups:
    g = start("ads")
    g.send({"cmd": "ads", "set": {"primary": "ready", "second": "ready"}}); g.adv(1)
    home(g)
    call(g, "ShowInterstitial"); shot(g, "ads-interstitial", 1); g.send({"cmd": "ads", "interstitial": "close"}); g.adv(1.5)
    home(g)
    g.tap("Canvas/Menus/MainMenu/AnimationHolder/ButtonVideo"); shot(g, "ads-rewarded-clip", 1.5)
    key(g, "escape"); shot(g, "ads-skip-question", 1)
    key(g, "escape"); g.adv(5); shot(g, "ads-reward", 1)
    g.close()
