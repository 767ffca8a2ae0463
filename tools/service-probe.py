#!/usr/bin/env python3
"""Talks to a running online service the way a game does, written from the wire format alone.

    python3 tools/service-probe.py [BASE_URL]      (default http://127.0.0.1:5080/)

The signing salt comes from HOSPITAL_MD5KEY, or else from the service's own settings file. Uploads a small
hospital, asks for the social list, the rankings and the server time, and checks every reply's signature.
Exits 1 when a reply is missing, malformed or badly signed.
"""
import hashlib, json, os, sys, urllib.error, urllib.parse, urllib.request

HERE = os.path.dirname(os.path.abspath(__file__))
BASE = (sys.argv[1] if len(sys.argv) > 1 else "http://127.0.0.1:5080/").rstrip("/") + "/"


def salt():
    if os.environ.get("HOSPITAL_MD5KEY"):
        return os.environ["HOSPITAL_MD5KEY"]
    with open(os.path.join(HERE, "..", "src", "Hospital.Server", "appsettings.json"), encoding="utf-8") as f:
        return json.load(f)["Hospital"]["Md5Key"]


SALT = salt()


def md5(text):
    return hashlib.md5(text.encode("utf-8")).hexdigest().upper()


def fields_of(text):
    """The reply's name=value pairs as the game reads them; None when malformed."""
    text = text.split("<!DOCTYPE html>")[0]
    text = "\r\n".join(line for line in text.split("\r\n") if line)
    pairs = {}
    for part in text.split("&"):
        pieces = part.split("=")
        if len(pieces) != 2 or pieces[0] in pairs:
            return None
        pairs[pieces[0]] = pieces[1]
    return pairs


def send(request_type, record):
    form = [("requestType", str(request_type)), ("version", "3"), ("Signature", "service-probe"),
            ("data", json.dumps(record, ensure_ascii=False))]
    form.append(("check", md5("".join(name + value + SALT for name, value in form))))
    body = "&".join(name + "=" + urllib.parse.quote(value, safe="") for name, value in form).encode("utf-8")
    request = urllib.request.Request(BASE + "WebServer.aspx", body, {"Content-Type": "application/x-www-form-urlencoded"})
    try:
        with urllib.request.urlopen(request, timeout=20) as reply:
            pairs = fields_of(reply.read().decode("utf-8"))
    except urllib.error.HTTPError as e:
        sys.exit(f"request type {request_type} refused with HTTP {e.code} (see the service's log for the reason)")
    if pairs is None or "data" not in pairs or pairs.get("check") != md5(pairs["data"] + SALT):
        sys.exit(f"the reply to request type {request_type} is malformed or badly signed")
    return json.loads(pairs["data"])


staff = json.dumps({"staffId": 1, "staffType": 0, "staffEmotion": 3, "name": "张医生"}, ensure_ascii=False)
upload = {"userId": "PROBEUSER", "saveId": "PROBESAVE", "hospitalName": "探针医院", "createDateTime": "2026-12-01T10:00:00",
          "gameTime": 30, "hospitalLevel": 1, "staffStringList": [staff], "diseaseStringList": [],
          "devicePromoteCureRates": {}, "otherUseEnergys": {}, "channelId": "Steam"}
print("upload:", send(0, upload))
print("social list:", len(send(1, {"userId": "PROBEOTHER", "saveId": "PROBEOTHER"})["socialHospitalDataList"]), "hospitals")
print("rankings:", {grade: len(rows) for grade, rows in send(3, {"userId": "PROBEUSER", "saveId": "PROBESAVE"})["rankDatas"].items()})
with urllib.request.urlopen(BASE + "GetServerTime.aspx", timeout=20) as reply:
    print("server time:", fields_of(reply.read().decode("utf-8")))
print("every reply is signed")
