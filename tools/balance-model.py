#!/usr/bin/env python3
"""A rough model of the hospital economy, read from the shipped tables, for choosing their numbers.

    python3 tools/balance-model.py diseases        every disease: department, level, name, unlock order, threshold
    python3 tools/balance-model.py steady          a well-run hospital at each grade: patients, staff, money
    python3 tools/balance-model.py run [options]   a whole game played by a simple careful player, year by year
        --seed=N      the random draws (recruits, examinations, retirements)
        --careless    builds and hires with no reserve, trains everyone, rates every star it can
        --why         every quarter, which requirements of the next grade are still missing
        --quiet       only the grade years and the end

It is a model, not the game: expected patients instead of drawn ones, staff energy pooled per department,
a greedy player. The real rules live in the game and the headless simulator measures them; this tool only
shows whether the tables hang together (does money keep up with salaries, do the thresholds pace the grades).
"""
import os, random, sys

HERE = os.path.dirname(os.path.abspath(__file__))
DATA = os.path.join(HERE, "..", "src", "Hospital", "GameDatas")
ARGS = sys.argv[2:]
CARELESS = "--careless" in ARGS
SEED = int(next((a[7:] for a in ARGS if a.startswith("--seed=")), 1))

DEPTS = (1, 2, 3, 4, 5)
DEPT_NAMES = {1: "内科", 2: "外科", 3: "妇产科", 4: "儿科", 5: "肿瘤科"}
GRADE_NAMES = ["一级丙等", "一级乙等", "一级甲等", "二级丙等", "二级乙等", "二级甲等", "三级丙等", "三级乙等", "三级甲等", "三级特等"]
EDUCATIONS = ["ZhongZhuan", "DaZhuan", "BenKe", "ShuoShi", "BoShi", "BoShiHou"]
TOP_TITLE = {0: 4, 1: 5, 2: 4}                   # doctor, nurse, technician
DOCTOR_REACH = {1: 3, 2: 6, 3: 9, 4: 12}         # highest disease level a doctor (or technician) title treats
NURSE_REACH = {1: 3, 2: 6, 3: 8, 4: 10, 5: 12}
OUTPATIENT, EMERGENCY, LABORATORY, INPATIENT = 0, 1, 7, 8


def table(name):
    with open(os.path.join(DATA, name), encoding="utf-8", newline="") as f:
        return [r.split(",") for r in f.read().split("\r\n")]


def threshold(s):
    return round(s / 100) * 100 if s < 10000 else round(s / 10000) * 10000


# ---------------------------------------------------------------- the tables
BUILDINGS = {int(r[0]): dict(prestige=int(r[1]), cost=int(r[2]), grade=int(r[3]), days=int(r[4])) for r in table("BuildingDatas")}
DISEASES = {}
for r in table("DiseaseDatas"):
    DISEASES[int(r[0])] = dict(id=int(r[0]), name=r[1], L=int(r[2]), u=int(r[3]), dept=int(r[4]), T=int(r[5]),
                               diag=int(r[6]) / 100, cure=int(r[7]) / 100, fund=int(r[8]), prestige=int(r[9]),
                               doctor=int(r[10]), nurse=int(r[11]), step=int(r[13]), arrivals=float(r[14]),
                               star_cures=int(r[15]), star_cost=int(r[16]), patent=int(r[17]))
UNLOCK_ORDER = sorted(DISEASES.values(), key=lambda d: d["u"])
running = 0
for d in UNLOCK_ORDER:
    running += d["step"]
    d["threshold"] = threshold(running)
SHARES = {(int(r[0]), int(r[1])): int(r[2]) / 100 for r in table("HospitalLevelPatientCountDatas")}
AGES = [tuple(map(float, r)) for r in table("StaffAgeDatas")]
PAY = {t: {int(r[0]): (int(r[1]), int(r[2])) for r in table(n)}
       for t, n in ((0, "DoctorTitleLineData"), (1, "NurseTitleLineData"), (2, "LaboratoryTitleLineDatas"))}
EXAMS = {}
for t, n in ((0, "ClinicalTitleEducationDatas"), (1, "NurseTitleEducationDatas"), (2, "LaboratoryTitleEducationDatas")):
    for r in table(n):
        e = EDUCATIONS.index(r[1]) + 1 if r[1] in EDUCATIONS else int(r[1])
        EXAMS[(t, int(r[0]), e)] = (int(r[2]) / 100, int(r[3]), int(r[4]) / 100)
ENTRY = {int(r[0]): (int(r[1]), int(r[2]), int(r[3]), int(r[4])) for r in table("StaffEducationLineDatas")}
GRADES = {int(r[0]): dict(U=int(r[1]), star=int(r[2]), S=int(r[3]), doctor=int(r[4]), dept_doctor=int(r[5]),
                          dept_nurse=int(r[6]), technician=int(r[7]), profit=int(r[8])) for r in table("HospitalLevelDatas")}
SCALES = {int(r[0]): dict(rooms=int(r[1]), wards=int(r[2]), stars=int(r[3]), lab=int(r[4])) for r in table("ScaleDatas")}
RECRUIT = {}
for r in table("RecruitDatas"):
    RECRUIT.setdefault((int(r[0]), int(r[2])), []).append((int(r[1]), [float(x) for x in r[3:9]]))
STORIES = {(int(r[1]), int(r[2])): int(r[4]) for r in table("DiseaseEventDatas")}


def age_band(age):
    return 0 if age < AGES[1][0] else min(int((age - AGES[1][0]) // 5) + 1, len(AGES) - 1)


def energy(s):
    return int(AGES[age_band(s["age"])][2 + s["type"]])


def salary(s):
    base = PAY[s["type"]][s["title"]][0]
    if s["headhunted"]:
        base = round(base * 1.5)
    return round(0.9 ** (s["title"] - s["first_title"]) * base)


def room_upkeep(n):
    return 0 if n == 0 else int(n * 1000 * 1.01 ** (n - 1))


def expand_cost(building, scale):
    return round(500000 * 2.5 ** (scale - 1)) * (3 if building == EMERGENCY else 2 if building == LABORATORY else 1)


def patent_cost(level):
    return round(((level - 1) / 2.5 + 1) * 100) * 10000


def headhunter_reach(grade, staff_type):
    return 2 if grade < 3 else 3 + (grade > 5) + (staff_type == 1)


# ---------------------------------------------------------------- one hospital
class Hospital:
    def __init__(self, rng):
        self.rng = rng
        self.day = 0
        self.fund = 1_000_000
        self.prestige = 0.0
        self.grade = 0
        self.buildings = {}          # type -> [scale, day the work ends or None]
        self.diseases = {}           # id -> dict(star, exp, history, patent)
        self.staff = []
        self.rooms, self.wards = {}, {}
        self.lab_rooms = self.ambulances = 0
        self.income_this_month = 0.0
        self.profits = []
        self.debts = []              # [principal, instalments left]
        self.grade_days = {}
        self.lowest_fund = self.fund
        self.bankrupt = False
        self.lab_support = {}
        self.today = dict(lost=0, income=0)
        self.log = []

    # --- what stands
    def built(self, t):
        return t in self.buildings and self.buildings[t][0] > 0

    def dept_built(self, d):
        return self.built(d + 1)

    def monthly_costs(self):
        wages = sum(salary(s) for s in self.staff)
        upkeep = sum(666 if b[0] == 0 else int(1000 * 1.5 ** (b[0] - 1)) for b in self.buildings.values())
        upkeep += room_upkeep(sum(self.rooms.values())) + room_upkeep(sum(self.wards.values())) + room_upkeep(self.lab_rooms)
        upkeep += 0 if self.ambulances == 0 else int(self.ambulances * 1000 * 1.02 ** (self.ambulances - 1))
        return wages, upkeep

    def reserve(self):
        wages, upkeep = self.monthly_costs()
        return 0 if CARELESS else 2 * wages + upkeep + 50000

    # --- patients
    def emergency_share(self):
        return (self.buildings[EMERGENCY][0] - 1) * 0.01 + 0.02 if self.built(EMERGENCY) else 0

    def demand(self):
        """Expected arrivals per disease today, and the bed-days its diagnosed ward patients take."""
        arrivals, bed_days = {}, {}
        for i in self.diseases:
            d = DISEASES[i]
            arrivals[i] = d["arrivals"] * (1 + SHARES[(self.grade, d["L"])]) * (1 + self.emergency_share())
            if d["T"]:
                bed_days[i] = arrivals[i] * self.rates(i)[0] * d["T"]
        return arrivals, bed_days

    def rates(self, i):
        d, u = DISEASES[i], self.diseases[i]
        diagnose = min(1, d["diag"] * (1 + 0.05 * u["star"]) * (1 + self.lab_support.get(d["L"], 0)))
        return diagnose, min(1, d["cure"] * (1 + 0.05 * u["star"]))

    def laboratory(self, arrivals):
        """Support by disease level: technicians of enough title cover levels from the top down."""
        self.lab_support = {}
        if not (self.built(LABORATORY) and self.lab_rooms):
            return
        techs = sorted((s for s in self.staff if s["type"] == 2), key=lambda s: -s["title"])
        left = [energy(s) for s in techs]
        crowding = max(0, sum(left) / (self.lab_rooms * 160) - 1)
        by_level = {}
        for i, a in arrivals.items():
            by_level[DISEASES[i]["L"]] = by_level.get(DISEASES[i]["L"], 0) + a
        for level in sorted(by_level, reverse=True):
            covered = 0
            for k, s in enumerate(techs):
                if DOCTOR_REACH[s["title"]] >= level and left[k] > 0 and covered < by_level[level]:
                    take = min(left[k], by_level[level] - covered)
                    left[k] -= take
                    covered += take
            self.lab_support[level] = max(0, 0.5 * (1 - crowding)) * covered / by_level[level]

    def patient_day(self):
        arrivals, bed_days = self.demand()
        self.laboratory(arrivals)
        served = {}
        for dp in DEPTS:
            need = sum(arrivals[i] + bed_days.get(i, 0) for i in arrivals if DISEASES[i]["dept"] == dp)
            have = sum(energy(s) for s in self.staff if s["type"] == 0 and s["dept"] == dp)
            served[dp] = min(1, have / need) if need else 1
        income = prestige = lost = 0
        beds_left = {dp: self.wards.get(dp, 0) * 10 for dp in DEPTS}
        for i, wanted in arrivals.items():
            d, u = DISEASES[i], self.diseases[i]
            came = wanted * served[d["dept"]]
            lost += wanted - came
            diagnose, cure = self.rates(i)
            diagnosed = came * diagnose
            if d["T"] == 0:
                cured = diagnosed * cure
            else:
                room = beds_left[d["dept"]]
                admitted = min(diagnosed * d["T"], room) / d["T"]
                beds_left[d["dept"]] = max(0, room - diagnosed * d["T"])
                lost += diagnosed - admitted
                nursed = any(s["type"] == 1 and s["dept"] == d["dept"] and s["title"] >= d["nurse"] for s in self.staff)
                cured = admitted * min(1, cure * (1.5 if nursed else 1))
            income += cured * d["fund"]
            prestige += cured * d["prestige"]
            u["exp"] += cured
            u["history"] = (u["history"] + [cured])[-30:]
        self.fund += income
        self.income_this_month += income
        self.prestige = max(0, self.prestige + prestige - lost)
        self.today = dict(lost=lost, income=income)
        return arrivals, bed_days

    # --- staff
    def recruit(self, staff_type, dept, channel):
        fee = {0: 10000, 1: int(1.2 ** self.grade * (self.grade * 20000 + 20000)), 2: 0}[channel]
        row = [p for g, p in sorted(RECRUIT[(channel, staff_type)]) if g <= self.grade][-1]
        best = None
        for _ in range({0: 4, 1: 3, 2: 2}[channel]):
            education = self.rng.choices(range(1, 7), row)[0]
            age, *titles = ENTRY[education]
            title = titles[staff_type]
            if channel == 2:
                b = self.rng.randint(2, headhunter_reach(self.grade, staff_type))
                if title < b:
                    age += 5 * (b - title)
                    title = b
            c = dict(type=staff_type, dept=dept, title=title, first_title=title, education=education, age=age,
                     years_in_title=0, trained=False, headhunted=channel == 2)
            if best is None or (c["title"], c["education"]) > (best["title"], best["education"]):
                best = c
        self.fund -= fee + (3 * salary(best) if best["headhunted"] else 0)
        self.staff.append(best)
        return best

    def cover(self, staff_type, dept, need_by_level, reach):
        """Hires until, for every title, the energy of that title and above covers the levels only it can take."""
        margin = (2.5 if "--reckless" in ARGS else 1.5) if CARELESS else 1.02
        hired = 0
        for title in sorted(reach, reverse=True):
            need = sum(v for level, v in need_by_level.items() if level > reach.get(title - 1, 0))
            have = sum(energy(s) for s in self.staff if s["type"] == staff_type and s["dept"] == dept and s["title"] >= title)
            while have < need * margin and hired < 6:
                if not CARELESS and self.fund < 3 * PAY[staff_type][title][0] * (4.5 if title > 1 else 1) + self.reserve():
                    return
                if title == 1:
                    s = self.recruit(staff_type, dept, 0)
                elif title <= headhunter_reach(self.grade, staff_type) and staff_type == 0:
                    s = self.recruit(staff_type, dept, 2)
                else:
                    break
                have += energy(s) if s["title"] >= title else 0
                hired += 1

    def examinations(self, staff_type):
        for s in self.staff:
            if s["type"] != staff_type or s["title"] >= TOP_TITLE[staff_type]:
                continue
            add, years, chance = EXAMS[(staff_type, s["title"], s["education"])]
            if s["years_in_title"] >= years and self.rng.random() < min(1, chance + add * s["trained"]):
                s["title"] += 1
                s["years_in_title"] = 0
                s["trained"] = False

    def year_end(self):
        for s in list(self.staff):
            s["age"] += 1
            s["years_in_title"] += 1
            effective = s["age"] - (1 if s["type"] == 1 else 2) * (s["title"] - 1)
            if self.rng.random() < AGES[age_band(effective)][1]:
                self.staff.remove(s)

    # --- the player's choices, once a week
    def build_and_unlock(self):
        reserve = self.reserve()
        for t in sorted(BUILDINGS, key=lambda t: BUILDINGS[t]["cost"]):
            b = BUILDINGS[t]
            if t not in self.buildings and self.grade >= b["grade"] and self.prestige >= b["prestige"] \
                    and self.fund - b["cost"] > (-300000 if CARELESS else reserve):
                self.fund -= b["cost"]
                self.buildings[t] = [0, self.day + b["days"]]
        for d in UNLOCK_ORDER:
            if d["id"] in self.diseases:
                continue
            if self.prestige < d["threshold"]:
                break
            if not (self.dept_built(d["dept"]) and self.built(OUTPATIENT)) or (d["T"] and not self.built(INPATIENT)):
                continue
            if not any(s["type"] == 0 and s["dept"] == d["dept"] and s["title"] >= d["doctor"] for s in self.staff):
                cost = 9 * 1.5 * PAY[0][d["doctor"]][0]
                if d["doctor"] == 1:
                    self.recruit(0, d["dept"], 0)
                elif d["doctor"] <= headhunter_reach(self.grade, 0) and self.fund - cost > reserve:
                    self.recruit(0, d["dept"], 2)
                continue
            self.diseases[d["id"]] = dict(star=0, exp=0.0, history=[], patent=False)

    def stars_and_patents(self):
        reserve = self.reserve()
        goal = GRADES.get(self.grade + 1, GRADES[9])
        for i, u in self.diseases.items():
            d = DISEASES[i]
            cap = SCALES[self.buildings[d["dept"] + 1][0]]["stars"]
            if u["star"] >= 5 or sum(self.diseases[j]["star"] for j in self.diseases if DISEASES[j]["dept"] == d["dept"]) >= cap:
                continue
            need = d["star_cures"] * (((-(d["u"] + 1) / 3 + 20) / 20 + 0.3) * 10 * u["star"] + 1)
            cost = round((u["star"] * 6 + 1) * d["star_cost"] / 10000) * 10000
            wanted = CARELESS or u["star"] < goal["star"] or cost < 0.1 * self.fund
            if u["exp"] >= need and self.fund - cost > reserve and wanted:
                self.fund -= cost
                u["star"] += 1
                u["exp"] = 0
                self.fund += STORIES.get((i, u["star"]), 0)
        if self.grade < 3:
            return
        for i, u in self.diseases.items():
            d = DISEASES[i]
            cost = patent_cost(d["L"])
            if u["star"] >= 3 and not u["patent"] and sum(u["history"]) >= d["patent"] * 1.05 and self.fund - cost > reserve:
                u["patent"] = True
                self.fund += 4 * cost   # research price paid, five times it granted for sharing the patent
                self.log.append(f"{self.day:5d} 专利 {d['name']} +{4 * cost / 1e6:.1f}M")

    def expand(self):
        if self.grade < 1:
            return
        reserve = self.reserve()
        # beds and rooms earn money first; department buildings follow their star caps
        for t, b in sorted(self.buildings.items(), key=lambda tb: (tb[0] not in (INPATIENT, OUTPATIENT), tb[1][0])):
            if b[1] is not None or b[0] >= 7:
                continue
            if 2 <= t <= 6:
                full = sum(u["star"] for j, u in self.diseases.items() if DISEASES[j]["dept"] == t - 1) >= SCALES[b[0]]["stars"] - 1
            elif t == OUTPATIENT:
                full = sum(self.rooms.values()) >= SCALES[b[0]]["rooms"]
            elif t == INPATIENT:
                full = sum(self.wards.values()) >= SCALES[b[0]]["wards"]
            elif t == LABORATORY:
                full = self.lab_rooms >= SCALES[b[0]]["lab"]
            else:
                full = all(j in self.diseases and self.diseases[j]["star"] >= 3 for j in DISEASES if DISEASES[j]["L"] <= 2 * b[0] - 1)
            cost = expand_cost(t, b[0])
            if full and self.fund - cost > reserve:
                self.fund -= cost
                b[1] = self.day + 60 * b[0]

    def staff_and_rooms(self, arrivals, bed_days):
        for dp in DEPTS:
            if not self.dept_built(dp):
                continue
            need = {}
            for i in arrivals:
                if DISEASES[i]["dept"] == dp:
                    need[DISEASES[i]["L"]] = need.get(DISEASES[i]["L"], 0) + arrivals[i] + bed_days.get(i, 0)
            if need:
                self.cover(0, dp, need, DOCTOR_REACH)
            if self.grade >= 1 and self.built(INPATIENT):
                nursing = {}
                for i in bed_days:
                    if DISEASES[i]["dept"] == dp:
                        nursing[DISEASES[i]["L"]] = nursing.get(DISEASES[i]["L"], 0) + bed_days[i]
                goal = GRADES.get(self.grade + 1)
                if goal and goal["dept_nurse"] and self.fund > self.reserve() + 100000 and not any(
                        s["type"] == 1 and s["dept"] == dp and s["title"] >= goal["dept_nurse"] for s in self.staff):
                    self.recruit(1, dp, 2 if goal["dept_nurse"] > 1 else 0)
                if nursing:
                    self.cover(1, dp, nursing, NURSE_REACH)
            clinic = sum(v for i, v in arrivals.items() if DISEASES[i]["dept"] == dp)
            if self.built(OUTPATIENT) and dp in self.rooms:
                while self.rooms[dp] * 40 < clinic and sum(self.rooms.values()) < SCALES[self.buildings[OUTPATIENT][0]]["rooms"] \
                        and self.fund > sum(self.rooms.values()) * 10000 + self.reserve():
                    self.fund -= sum(self.rooms.values()) * 10000
                    self.rooms[dp] += 1
            if self.built(INPATIENT) and dp in self.wards:
                beds = sum(v for i, v in bed_days.items() if DISEASES[i]["dept"] == dp)
                while self.wards[dp] * 10 < beds and sum(self.wards.values()) < SCALES[self.buildings[INPATIENT][0]]["wards"] \
                        and self.fund > sum(self.wards.values()) * 10000 + self.reserve():
                    self.fund -= sum(self.wards.values()) * 10000
                    self.wards[dp] += 1
        if self.built(LABORATORY):
            by_level = {}
            for i, v in arrivals.items():
                by_level[DISEASES[i]["L"]] = by_level.get(DISEASES[i]["L"], 0) + v
            self.cover(2, LABORATORY, by_level, DOCTOR_REACH)
            tech_energy = sum(energy(s) for s in self.staff if s["type"] == 2)
            while self.lab_rooms * 160 < tech_energy and self.lab_rooms < SCALES[self.buildings[LABORATORY][0]]["lab"] \
                    and self.fund > self.lab_rooms * 10000 + self.reserve():
                self.fund -= self.lab_rooms * 10000
                self.lab_rooms += 1
        if CARELESS and self.grade >= 1:
            wages, upkeep = self.monthly_costs()
            for s in self.staff:
                if not s["trained"] and s["title"] < TOP_TITLE[s["type"]]:
                    self.fund -= round(2 ** (s["first_title"] - 1) * PAY[s["type"]][s["title"]][1])
                    s["trained"] = True

    # --- grades and money
    def missing(self):
        goal = GRADES[self.grade + 1]

        def every_dept(staff_type, title):
            return title == 0 or all(any(s["type"] == staff_type and s["dept"] == dp and s["title"] >= title for s in self.staff)
                                     for dp in DEPTS)
        checks = dict(
            diseases=len(self.diseases) >= goal["U"],
            stars=sum(1 for u in self.diseases.values() if u["star"] >= goal["star"]) >= goal["S"],
            doctor=any(s["type"] == 0 and s["title"] >= goal["doctor"] for s in self.staff),
            dept_doctors=every_dept(0, goal["dept_doctor"]),
            dept_nurses=every_dept(1, goal["dept_nurse"]),
            technician=goal["technician"] == 0 or any(s["type"] == 2 and s["title"] >= goal["technician"] for s in self.staff),
            profit=goal["profit"] == 0 or (len(self.profits) >= 3 and all(p >= goal["profit"] for p in self.profits[-3:])),
        )
        return [k for k, ok in checks.items() if not ok]

    def month_end(self):
        for debt in list(self.debts):
            principal, left = debt
            self.fund -= principal / left + principal * 0.02
            debt[0] -= principal / left
            debt[1] -= 1
            if debt[1] == 0:
                self.debts.remove(debt)
        wages, upkeep = self.monthly_costs()
        bonus = wages if self.day % 365 < 31 and self.day > 365 else 0
        self.profits.append(self.income_this_month - wages - upkeep)
        self.income_this_month = 0
        self.fund -= wages + upkeep + bonus

    def borrow(self):
        owed = sum(p for p, _ in self.debts)
        limit = int(1.6 ** self.grade * 500000)
        if -self.fund + owed > limit:
            self.bankrupt = True
            self.log.append(f"{self.day:5d} 破产：需贷款 {-self.fund:.0f}，已贷 {owed:.0f}，上限 {limit}")
            return
        self.debts.append([-self.fund, 12])
        self.fund = 0

    def play(self, days=365 * 30):
        for self.day in range(days):
            for t, b in self.buildings.items():
                if b[1] is not None and self.day >= b[1]:
                    b[0] += 1
                    b[1] = None
                    if b[0] == 1 and t == EMERGENCY:
                        self.ambulances = 1
                    if b[0] == 1 and t == LABORATORY:
                        self.lab_rooms = 1
            for dp in DEPTS:
                if self.built(OUTPATIENT) and self.dept_built(dp):
                    self.rooms.setdefault(dp, 1)
                if self.built(INPATIENT) and self.dept_built(dp):
                    self.wards.setdefault(dp, 1)
            arrivals, bed_days = self.patient_day()
            day_of_year = self.day % 365
            if self.day % 7 == 0:
                self.build_and_unlock()
                self.stars_and_patents()
                self.expand()
                self.staff_and_rooms(arrivals, bed_days)
            if self.day % 30 == 29:
                self.month_end()
            if day_of_year == 14:
                self.fund -= int(1.2 ** self.grade * (self.grade * 20000 + 10000))
            for staff_type, exam_day in ((0, 78), (1, 139), (2, 200)):
                if day_of_year == exam_day:
                    self.examinations(staff_type)
            if day_of_year == 364:
                self.year_end()
                self.year_line()
            self.lowest_fund = min(self.lowest_fund, self.fund)
            if self.fund < 0:
                self.borrow()
                if self.bankrupt:
                    return
            missing = self.missing()
            if "--why" in ARGS and self.day % 91 == 0 and missing:
                self.log.append(f"{self.day:5d} {GRADE_NAMES[self.grade]}→{GRADE_NAMES[self.grade + 1]} 缺：{'、'.join(missing)}")
            if not missing:
                self.grade += 1
                self.grade_days[self.grade] = self.day
                self.log.append(f"{self.day:5d} 升级 {GRADE_NAMES[self.grade]}")
                if self.grade == 9:
                    return

    def year_line(self):
        wages, upkeep = self.monthly_costs()
        self.log.append(
            f"  第{self.day // 365 + 1}年 {GRADE_NAMES[self.grade]} 资金 {self.fund / 1e6:.2f}M 声望 {self.prestige:.0f} "
            f"病种 {len(self.diseases)} 星 {sum(u['star'] for u in self.diseases.values())} 员工 {len(self.staff)} "
            f"工资 {wages / 1e3:.0f}k 维护 {upkeep / 1e3:.0f}k 月利润 {self.profits[-1] / 1e3:.0f}k "
            f"日流失 {self.today['lost']:.0f} 病房 {sum(self.wards.values())}")


# ---------------------------------------------------------------- reports
def print_diseases():
    print("解锁 声望门槛  科室   等级 名称            住院天数 日病人 治愈收入 治愈声望 升星人数 升星费用 专利人数")
    for d in UNLOCK_ORDER:
        print(f"{d['u']:4d} {d['threshold']:9d}  {DEPT_NAMES[d['dept']]:<4}{d['L']:4d}  {d['name']:<10}\t{d['T']:4d} {d['arrivals']:8.2f}"
              f" {d['fund']:8d} {d['prestige']:8d} {d['star_cures']:8d} {d['star_cost']:8d} {d['patent']:8d}")


def print_steady():
    """Each grade with the diseases its next rise asks for, stars as a good player has them, every bed and room bought."""
    stars_by_grade = [1, 1.5, 2, 2.5, 3, 3.5, 4, 4.5, 5, 5]
    nurse_title = lambda level: [1, 1, 1, 2, 2, 2, 3, 3, 4, 4, 5, 5][level - 1]
    print("等级      病种 日病人 日治愈 病床 医生 护士 检验 月收入     工资      维护     月利润   日声望  升级要求")
    for g in range(10):
        n = GRADES[g + 1]["U"] if g < 9 else len(DISEASES)
        income = prestige = arrivals = cures = beds = 0
        doctor = {t: 0 for t in range(1, 5)}
        nurse = {t: 0 for t in range(1, 6)}
        tech = {t: 0 for t in range(1, 5)}
        for d in UNLOCK_ORDER[:n]:
            a = d["arrivals"] * (1 + SHARES[(g, d["L"])]) * (1 + (0.04 if g >= 3 else 0))
            lab = 0.5 if g >= 2 else 0
            r = min(1, d["diag"] * (1 + 0.05 * stars_by_grade[g]) * (1 + lab))
            c = min(1, d["cure"] * (1 + 0.05 * stars_by_grade[g]))
            title = (d["L"] + 2) // 3
            doctor[title] += a
            tech[title] += a if g >= 2 else 0
            if d["T"]:
                bed_days = a * r * d["T"]
                beds += bed_days
                doctor[title] += bed_days
                nurse[nurse_title(d["L"])] += bed_days if g >= 1 else 0
                cured = a * r * min(1, c * (1.5 if g >= 1 else 1))
            else:
                cured = a * r * c
            arrivals += a
            cures += cured
            income += cured * d["fund"]
            prestige += cured * d["prestige"]
        counts = [{t: e / 32 for t, e in doctor.items()}, {t: e / 33 for t, e in nurse.items()}, {t: e / 31 for t, e in tech.items()}]
        wages = sum(n * PAY[k][t][0] * 0.9 ** (t - 1) for k in range(3) for t, n in counts[k].items())
        scale = min(7, 1 + g * 6 // 9)
        upkeep = 9 * 1000 * 1.5 ** (scale - 1) + room_upkeep(round(arrivals / 40)) + room_upkeep(round(beds / 10)) \
            + room_upkeep(round(sum(tech.values()) / 160))
        need = GRADES[g + 1]["profit"] if g < 9 else 0
        print(f"{GRADE_NAMES[g]} {n:5d} {arrivals:6.0f} {cures:6.0f} {beds:5.0f} {sum(counts[0].values()):4.0f} "
              f"{sum(counts[1].values()):4.0f} {sum(counts[2].values()):4.0f} {income * 30 / 1e3:8.0f}k {wages / 1e3:7.0f}k "
              f"{upkeep / 1e3:7.0f}k {(income * 30 - wages - upkeep) / 1e3:8.0f}k {prestige:7.0f} {need / 1e3:7.0f}k")


def run():
    h = Hospital(random.Random(SEED))
    h.play()
    if "--quiet" not in ARGS:
        print("\n".join(h.log))
    years = "，".join(f"{GRADE_NAMES[g]} 第{d / 365:.1f}年" for g, d in h.grade_days.items())
    print(f"升级：{years}")
    print(f"最低资金 {h.lowest_fund:.0f}" + ("，破产" if h.bankrupt else ""))


if __name__ == "__main__":
    command = sys.argv[1] if len(sys.argv) > 1 else "run"
    {"diseases": print_diseases, "steady": print_steady, "run": run}[command]()
