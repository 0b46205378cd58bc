-- The one engine-specific step: read every journal line into the table "journal".
-- DuckDB reads JSON lines directly, from the list of journal files the program fills in below. A line that
-- is not JSON (a torn one) arrives as NULL and is counted, never fatal. Every later query reads only the
-- columns made here.
CREATE TABLE journal AS
SELECT
    filename AS player,
    line IS NULL AS torn,
    epoch(try_cast(line ->> '$.time' AS TIMESTAMPTZ)) AS seconds,
    line ->> '$.service' AS service,
    line ->> '$.type' AS type,
    line ->> '$.event' AS event,
    try_cast(line ->> '$.value' AS DOUBLE) AS value,
    line ->> '$.progression01' AS progression01,
    line ->> '$.progression02' AS progression02
FROM read_json({files}, format = 'newline_delimited', records = false, ignore_errors = true,
               filename = true, columns = {line: 'JSON'});
