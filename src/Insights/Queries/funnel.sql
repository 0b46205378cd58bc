-- Level funnel: per level, how many players started it and how many completed it (and the attempts behind them).
SELECT
    progression01 AS level,
    COUNT(DISTINCT CASE WHEN event = 'start' THEN player END) AS players_started,
    COUNT(DISTINCT CASE WHEN event = 'complete' THEN player END) AS players_completed,
    SUM(CASE WHEN event = 'start' THEN 1 ELSE 0 END) AS starts,
    SUM(CASE WHEN event = 'complete' THEN 1 ELSE 0 END) AS completions,
    SUM(CASE WHEN event = 'fail' THEN 1 ELSE 0 END) AS fails
FROM events
WHERE service = 'product-analytics' AND type = 'progression'
  AND progression02 IS NULL AND progression01 LIKE 'Level\_%' ESCAPE '\'
GROUP BY progression01
ORDER BY progression01;
