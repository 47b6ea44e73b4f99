-- A database as the server left it before it kept schema versions: its tables, one row in each.
-- {identity} is the dialect's generated key column. Statements end with ";" on a line of their own.
CREATE TABLE IF NOT EXISTS accounts (
    gid {identity},
    platform BIGINT NOT NULL,
    account_id TEXT NOT NULL,
    password_hash TEXT NULL,
    username TEXT NOT NULL,
    email TEXT NOT NULL,
    status BIGINT NOT NULL,
    block_until BIGINT NULL,
    reg_date BIGINT NOT NULL,
    UNIQUE (platform, account_id))
;
CREATE TABLE IF NOT EXISTS sessions (
    id_hash TEXT PRIMARY KEY,
    gid BIGINT NULL,
    replaced BIGINT NOT NULL,
    expires_at BIGINT NOT NULL)
;
CREATE INDEX IF NOT EXISTS sessions_by_gid ON sessions (gid)
;
CREATE INDEX IF NOT EXISTS sessions_by_expiry ON sessions (expires_at)
;
CREATE TABLE IF NOT EXISTS save_sets (
    gid BIGINT PRIMARY KEY,
    revision BIGINT NOT NULL,
    saved_at BIGINT NOT NULL,
    cur_stage BIGINT NOT NULL,
    user_player TEXT NOT NULL,
    barracks_dic TEXT NOT NULL,
    buy_data TEXT NOT NULL,
    advertise_time TEXT NOT NULL,
    special_ability TEXT NOT NULL)
;
CREATE TABLE IF NOT EXISTS wallets (
    gid BIGINT PRIMARY KEY,
    jam BIGINT NOT NULL)
;
CREATE TABLE IF NOT EXISTS jam_ledger (
    gid BIGINT NOT NULL,
    packet_id TEXT NOT NULL,
    jam_change BIGINT NOT NULL,
    balance BIGINT NOT NULL,
    err_code BIGINT NOT NULL,
    answer TEXT NOT NULL,
    created_at BIGINT NOT NULL,
    PRIMARY KEY (gid, packet_id))
;
CREATE TABLE IF NOT EXISTS notices (
    notice_no {identity},
    title TEXT NOT NULL,
    message TEXT NOT NULL,
    url_link TEXT NOT NULL,
    event_date TEXT NOT NULL,
    starts_at BIGINT NOT NULL,
    ends_at BIGINT NULL)
;
CREATE TABLE IF NOT EXISTS notice_reads (
    gid BIGINT NOT NULL,
    notice_no BIGINT NOT NULL,
    PRIMARY KEY (gid, notice_no))
;
CREATE TABLE IF NOT EXISTS server_config (
    name TEXT PRIMARY KEY,
    value TEXT NOT NULL)
;
INSERT INTO accounts (platform, account_id, password_hash, username, email, status, block_until, reg_date)
VALUES (2, 'g-older', NULL, 'Ann', 'ann@example.test', 1, NULL, 1767225600000)
;
INSERT INTO sessions (id_hash, gid, replaced, expires_at) VALUES ('0f0e', 1, 0, 4102444800000)
;
INSERT INTO save_sets (gid, revision, saved_at, cur_stage, user_player, barracks_dic, buy_data, advertise_time, special_ability)
VALUES (1, 7, 1767225600000, 812, '{"curStage":812,"_jam":40}', '{"1000001":{"lv":3}}', '{}', '{}', '{}')
;
INSERT INTO wallets (gid, jam) VALUES (1, 40)
;
INSERT INTO jam_ledger (gid, packet_id, jam_change, balance, err_code, answer, created_at)
VALUES (1, 'p-1', 40, 40, 1, '{"errCode":1}', 1767225600000)
;
INSERT INTO notices (title, message, url_link, event_date, starts_at, ends_at) VALUES ('Hello', 'Welcome', '', '', 1767225600000, NULL)
;
INSERT INTO notice_reads (gid, notice_no) VALUES (1, 1)
;
INSERT INTO server_config (name, value) VALUES ('min_apk_version', '3')
;
