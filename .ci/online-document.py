"""Writes a settings document for the window test: the built-in one with a newer version, an update
message, a come-back reminder and interstitials allowed at once."""
import json
import sys

source, target = sys.argv[1], sys.argv[2]
document = json.load(open(source, encoding="utf-8-sig"))
changes = {
    "KMinimumInterstitialShowInSec": "0",
    "KPageInterstitialDelay": "1",
    "KVersionAndroid": "2.0",
    "KHardAnroidMsg": "A new look is here: update for fresh dresses!",
    "KLocalNotiLeaveMsg": "Your look is waiting!",
}
for entry in document["data"]:
    entry["VALUE"] = changes.get(entry["KEYWORD"], entry["VALUE"])
json.dump(document, open(target, "w", encoding="utf-8"), indent=1)
